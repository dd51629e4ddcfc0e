/// <summary>
/// A column of bars at the screen's edge, one per figure: each bar's width follows its figure's stack
/// (every 0.1 s) and the column is re-sorted by stack size (every 1.5 s, gliding), so the ranking can
/// be read without looking at the board. Starts with the level and runs for the rest of the scene.
/// The bar of the figure with player index i is <c>bars[i − 1]</c>.
/// </summary>
public sealed class RankBarManager : ListenerComponent
{
    const float LengthInterval = 0.1f, SortInterval = 1.5f, GlideTime = 0.5f;

    public List<RectTransform> bars = new();
    public List<Player> players = new();
    public int totalAmount = 100;
    public Vector2 barLengthRange;
    public RectTransform startPosAnchor = null!;
    public float gap;
    public TweenID barLengthTween;
    public TweenID barSortTween;

    [NonSerialized] Action? updateBarLength, updateBarPos;
    [NonSerialized] Player? leader;

    [ListenTo(GameEvent.LevelStart)]
    public void StartUpdate()
    {
        TweenExt.Every(this, LengthInterval, updateBarLength ??= UpdateBarLength).setOnCompleteOnStart().setTweenId(ref barLengthTween);
        TweenExt.Every(this, SortInterval, updateBarPos ??= UpdateBarPos).setOnCompleteOnStart().setTweenId(ref barSortTween);
    }

    public void UpdateBarLength()
    {
        foreach (var player in players)
        {
            float p = totalAmount == 0 ? 0 : Math.Clamp(player.stack.tileCount / (float)totalAmount, 0, 1);
            var bar = bars[player.playerIndex - 1];
            bar.size = new Vector2(barLengthRange.ClampLerp(p), bar.size.Y);
        }
    }

    public void UpdateBarPos()
    {
        SortPlayers();
        for (int rank = 0; rank < players.Count; rank++) TweenBarPos(players[rank].playerIndex, rank);
        UpdateLeader();
    }

    /// <summary>A figure that comes out clearly on top (not tied) takes the lead and glints.</summary>
    public void UpdateLeader()
    {
        if (players.Count == 0) return;
        var top = players[0];
        int tiles = top.stack.tileCount;
        if (top == leader || tiles == 0 || (players.Count > 1 && players[1].stack.tileCount == tiles)) return;
        leader = top;
        top.TakeLead();
    }

    public void TweenBarPos(int playerIndex, int rank)
    {
        var goal = startPosAnchor.transform.localPosition - new Vector3(0, gap * rank, 0);
        TweenExt.MoveLocalTo(bars[playerIndex - 1].transform, goal, GlideTime).setEase(TweenEase.OutSine);
    }

    /// <summary>More pieces first; equal stacks in player order, as the bars are first laid out, so a tie never sets bars gliding.</summary>
    public int SortByTiles(Player p1, Player p2)
    {
        int byTiles = p2.stack.tileCount.CompareTo(p1.stack.tileCount);
        return byTiles != 0 ? byTiles : p1.playerIndex.CompareTo(p2.playerIndex);
    }

    // A handful of figures, sorted in place: List.Sort wraps even a kept comparer in a new Comparison every call.
    void SortPlayers()
    {
        for (int i = 1; i < players.Count; i++)
            for (int j = i; j > 0 && SortByTiles(players[j], players[j - 1]) < 0; j--)
                (players[j], players[j - 1]) = (players[j - 1], players[j]);
    }
}
