/// <summary>
/// A column of bars at the screen's edge, one per figure: each bar's width follows its figure's stack
/// (every 0.1 s) and the column is re-sorted by stack size (every 1.5 s, gliding), so the ranking can
/// be read without looking at the board. Starts with the level and runs for the rest of the scene.
/// The bar of the figure with player index i is <c>bars[i − 1]</c>. A bar that climbs past others
/// steps aside into a lane further out (<see cref="lane"/> to the right for each) and is
/// drawn over them, so the counts at the bars' left ends are never covered while they pass.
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

    /// <summary>How far to the right a climbing bar passes the bars it overtakes, per lane out (0: they pass in one lane).</summary>
    public float lane;
    public TweenID barLengthTween;
    public TweenID barSortTween;

    // Made with the component (a copy makes its own), so that its first use in play makes none.
    [NonSerialized] readonly Action updateBarLength, updateBarPos;
    [NonSerialized] Player? leader;
    // Per bar: where its last glide set out from and goes to (local Y), and the lane it passes in.
    [NonSerialized] float[] glideFrom = [], glideTo = [];
    [NonSerialized] int[] lanes = [];
    [NonSerialized] float glideStart = float.NegativeInfinity;

    public RankBarManager()
    {
        updateBarLength = UpdateBarLength;
        updateBarPos = UpdateBarPos;
    }

    // The glides' lanes are made with the level, so neither its start nor the first change of rank in play makes any.
    protected override void Start() => SizeGlides();

    [ListenTo(GameEvent.LevelStart)]
    public void StartUpdate()
    {
        TweenExt.Every(this, LengthInterval, updateBarLength).setOnCompleteOnStart().setTweenId(ref barLengthTween);
        TweenExt.Every(this, SortInterval, updateBarPos).setOnCompleteOnStart().setTweenId(ref barSortTween);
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
        ChooseLanes();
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
        var bar = bars[playerIndex - 1].transform;
        NoteGlide(playerIndex - 1, bar.localPosition.Y, goal.Y);
        TweenExt.MoveLocalTo(bar, goal, GlideTime).setEase(TweenEase.OutSine);
    }

    void SizeGlides()
    {
        if (lanes.Length == bars.Count) return;
        (glideFrom, glideTo, lanes) = (new float[bars.Count], new float[bars.Count], new int[bars.Count]);
        for (int i = 0; i < bars.Count; i++) glideFrom[i] = glideTo[i] = bars[i] is { } b ? b.transform.localPosition.Y : 0;
    }

    void NoteGlide(int index, float from, float to)
    {
        SizeGlides();
        glideFrom[index] = from;
        glideTo[index] = to;
        glideStart = Time.time;
    }

    /// <summary>
    /// Gives each bar the lane it passes in: one further out than every bar it overtakes (a bar that ends
    /// above one it started below), so two bars that cross are never in one lane; and draws the outer lanes last.
    /// </summary>
    void ChooseLanes()
    {
        int outermost = 0;
        // A pass per bar: a chain of bars overtaking one another is never longer than the column, so the lanes settle.
        for (int pass = 0; pass < lanes.Length; pass++)
            for (int i = 0; i < lanes.Length; i++)
            {
                int lane = 0;
                for (int j = 0; j < lanes.Length; j++)
                    if (Overtakes(i, j)) lane = Math.Max(lane, lanes[j] + 1);
                lanes[i] = lane;
                outermost = Math.Max(outermost, lane);
            }
        for (int lane = 1; lane <= outermost; lane++)
            for (int i = 0; i < lanes.Length; i++)
                if (lanes[i] == lane) bars[i].transform.SetAsLastSibling();
    }

    bool Overtakes(int i, int j) => i != j && glideFrom[i] < glideFrom[j] && glideTo[i] > glideTo[j];

    protected override void LateUpdate()
    {
        if (lane <= 0) return;
        float home = startPosAnchor.transform.localPosition.X;
        float done = Math.Clamp((Time.time - glideStart) / GlideTime, 0, 1);
        // Out early and back late: fully aside for all but the glide's first and last few hundredths.
        float aside = Math.Clamp(4 * MathF.Sin(MathF.PI * done), 0, 1);
        for (int i = 0; i < lanes.Length; i++)
        {
            var t = bars[i].transform;
            float x = home + lane * lanes[i] * aside;
            if (t.localPosition.X != x) t.localPosition = t.localPosition with { X = x };
        }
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
