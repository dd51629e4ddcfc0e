using TamrinGUI;

/// <summary>
/// "Why I lost": after a knock-out, the fail card's button (or <see cref="ShowKey"/>) plays the last seconds
/// again, re-simulated from the level's start by its replay in a runtime of its own on another thread, then
/// shown in slow motion as stand-ins of the figures, the camera on the clash from the winner's side and both
/// counts large, and goes back to the fail card. The live level plays on untouched: its figures are only not
/// drawn while the stand-ins are.
/// </summary>
public sealed class WhyReplay : ListenerComponent
{
    public const Key ShowKey = Key.Y;
    public const string Caption = "Why I lost (Y)", Working = "Replaying…";

    /// <summary>Playing speed once the knock-out is this close, and how long the view rests on the end.</summary>
    const float SlowFrom = 0.8f, SlowSpeed = 0.25f, Rest = 0.6f;

    /// <summary>How long before the knock-out the figures' places tell which way each came.</summary>
    const float ApproachSeen = 0.6f;

    public LevelBoardView view = null!;
    public UIManager manager = null!;
    public Label buttonLabel = null!;
    public SceneObject overlay = null!;
    public Label you = null!, winner = null!;
    public VirtualCamera lens = null!;

    /// <summary>The live counts over the heads and the rank bars, which would tell of now, not of the replay.</summary>
    public SceneObject? hud;

    int failFrame;
    bool asked;
    ClashTrack? track;
    float clock;
    readonly List<(Transform root, Transform column)> standIns = new();
    readonly List<Renderer> hidden = new();

    /// <summary>The replay being shown; none while the fail card is.</summary>
    public ClashTrack? shownTrack => track;

    /// <summary>The level's frame the human was knocked out in, counted as its replay counts; 0 before.</summary>
    public int knockOutFrame => failFrame;

    /// <summary>The stand-ins are showing the replay.</summary>
    public bool playing => track != null;

    [ListenTo(GameEvent.LevelFail)]
    public void OnLevelFail() => failFrame = Replays.framesSoFar;

    /// <summary>Asks for the replay: the next frame works it out (this one still shows that it is coming).</summary>
    public void Show()
    {
        if (playing || asked) return;
        asked = true;
        buttonLabel.text = Working;
    }

    protected override void Update()
    {
        if (track != null) Advance(track);
        else if (asked) Simulate();
        else if (manager.failPanel.activeInHierarchy && Input.GetKeyDown(ShowKey)) Show();
    }

    /// <summary>
    /// Re-simulates the level on a thread of its own and waits for it, so the replay begins in the frame after the
    /// press whatever the machine: what a player then presses meets the same screen when their replay plays it back.
    /// </summary>
    void Simulate()
    {
        asked = false;
        buttonLabel.text = Caption;
        ClashTrack? simulated = null;
        if (failFrame > 0 && Replays.levelSoFar is { } level)
        {
            int frame = failFrame, now = Replays.framesSoFar;
            var simulation = new Thread(() => simulated = ClashTrack.Simulate(level, frame, now)) { IsBackground = true, Name = "Why I lost" };
            simulation.Start();
            simulation.Join();
        }
        if (simulated is { frames: > 0 } done) Begin(done);
        else Toast.Show("This level's replay is not at hand");
    }

    void Begin(ClashTrack shown)
    {
        track = shown;
        clock = 0;
        manager.failPanel.SetActive(false);
        manager.blackBG.SetActive(false);
        hud?.SetActive(false);
        Player[] figures = [view.human, .. view.rivals];
        foreach (var figure in figures)
            foreach (var renderer in figure.GetComponentsInChildren<Renderer>())
                if (renderer.enabled)
                {
                    renderer.enabled = false;
                    hidden.Add(renderer);
                }
        foreach (var figure in figures)
        {
            var root = new SceneObject("Why " + figure.sceneObject.name);
            var paint = GameAssets.Lit("Why", FigurePalette.Of(figure.playerIndex));
            FigurePrefab.Shape(root.transform, paint);
            var column = FigurePrefab.Part(root.transform, "Column", GameAssets.box, GameAssets.piece, Vector3.Zero, Vector3.One);
            standIns.Add((root.transform, column.transform));
        }
        var back = WinnersSide(shown);
        lens.transform.position = shown.clash + back * 6.5f + Vector3.UnitY * 4.5f;
        lens.transform.LookAt(shown.clash + Vector3.UnitY * 0.5f, Vector3.UnitY);
        lens.enabled = true;
        you.color = FigurePalette.Of(1);
        winner.color = FigurePalette.Of(figures[shown.winner].playerIndex);
        overlay.SetActive(true);
    }

    /// <summary>Where the winner came from (or, if it stood, away from where the human came from), flat: the camera
    /// stands behind it looking at the clash, as the winner saw it coming.</summary>
    static Vector3 WinnersSide(ClashTrack shown)
    {
        int before = 0;
        while (before < shown.frames - 1 && shown.times[before + 1] <= shown.knockOut - ApproachSeen) before++;
        var winner = (shown.positions[shown.Index(before, shown.winner)] - shown.clash) with { Y = 0 };
        var human = (shown.clash - shown.positions[shown.Index(before, 0)]) with { Y = 0 };
        var side = winner.LengthSquared() > 0.09f ? winner : human.LengthSquared() > 0.09f ? human : -Vector3.UnitZ;
        return Vector3.Normalize(side);
    }

    void Advance(ClashTrack shown)
    {
        clock += Time.unscaledDeltaTime * (clock < shown.knockOut - SlowFrom ? 1 : SlowSpeed);
        float end = shown.times[^1];
        if (clock > end + Rest || Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Enter))
        {
            End();
            return;
        }
        int frame = 0;
        while (frame < shown.frames - 1 && shown.times[frame + 1] <= clock) frame++;
        int next = Math.Min(frame + 1, shown.frames - 1);
        float span = shown.times[next] - shown.times[frame];
        float t = span > 0 ? Math.Clamp((clock - shown.times[frame]) / span, 0, 1) : 0;
        for (int i = 0; i < standIns.Count; i++)
        {
            var (root, column) = standIns[i];
            int a = shown.Index(frame, i), b = shown.Index(next, i);
            root.sceneObject.SetActive(shown.shown[a]);
            root.position = Vector3.Lerp(shown.positions[a], shown.positions[b], t);
            root.rotation = Quaternion.Slerp(shown.turns[a], shown.turns[b], t);
            int count = shown.counts[a];
            column.sceneObject.SetActive(count > 0);
            float height = count * PiecePrefab.Height;
            column.localScale = new Vector3(0.78f, height, 0.78f);
            column.localPosition = new Vector3(0, -height / 2, 0);
        }
        // From the knock-out on, the stacks as they met: the human's bursts in that frame.
        var (human, won) = clock >= shown.knockOut ? shown.met : (shown.counts[shown.Index(frame, 0)], shown.counts[shown.Index(frame, shown.winner)]);
        you.text = $"You {human}";
        winner.text = $"Winner {won}";
    }

    void End()
    {
        track = null;
        foreach (var (root, _) in standIns) Destroy(root.sceneObject);
        standIns.Clear();
        foreach (var renderer in hidden)
            if (!renderer.isDestroyed) renderer.enabled = true;
        hidden.Clear();
        lens.enabled = false;
        overlay.SetActive(false);
        hud?.SetActive(true);
        manager.ShowFailPanel();
    }
}
