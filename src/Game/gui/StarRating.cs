using TamrinGUI;

/// <summary>
/// Rates a won level in stars by how much of the board the human carried into the winning clash: one
/// star for any win, two from <see cref="twoStarShare"/> of the board's tiles, three from
/// <see cref="threeStarShare"/>. Runs when the level completes, after the clash has written the score.
/// </summary>
public sealed class StarRating : ListenerComponent
{
    public int boardTiles = 1;
    public float twoStarShare = 0.3f;
    public float threeStarShare = 0.6f;

    [ListenTo(GameEvent.LevelComplete)]
    public void Rate() => UIManager.totalStar = Stars(UIManager.totalScore / 100, boardTiles);

    public float Stars(float pieces, int tiles)
    {
        float share = pieces / Math.Max(1, tiles);
        return share >= threeStarShare ? 3 : share >= twoStarShare ? 2 : 1;
    }
}
