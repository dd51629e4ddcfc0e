/// <summary>
/// The built level as its grid: which tile sits on which cell, and the figures. Kept on the level's
/// board object by the scene builder for those that reason on cells rather than probes (the autoplay
/// bot, and rivals with a character); the figures' movement never reads it.
/// </summary>
public sealed class LevelBoardView : Behaviour
{
    public LevelFile level = null!;
    public Vector3 origin;
    public SceneTile?[] tiles = [];
    public Player human = null!;
    public List<Player> rivals = [];

    public LevelBoard board => level.board;

    public Vector3 CellCentre(GridPoint cell) => origin + new Vector3(cell.x, 0, cell.z);

    /// <summary>The cell nearest to a world position (a figure between two cells belongs to the nearer).</summary>
    public GridPoint CellOf(Vector3 position)
    {
        var local = position - origin;
        return new GridPoint((int)MathF.Round(local.X), (int)MathF.Round(local.Z));
    }

    public SceneTile? TileAt(GridPoint cell) => board.HasTile(cell) ? tiles[cell.z * board.width + cell.x] : null;

    public bool IsShown(GridPoint cell) => TileAt(cell) is { notCollected: true };
}
