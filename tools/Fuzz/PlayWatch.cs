/*
 * Collects engine messages and the current scene's LevelWatch between frames, then judges both in
 * AfterFrame, which first advances the clocks and then runs the checks one after another. A check
 * that fails throws through Fail, so the later ones do not run for that frame. SceneBuilt replaces
 * the per-scene state, while the clocks, the count of ended levels and the highest saved level
 * carry on across scenes. A level that cannot end sets explanation instead of throwing, and done
 * then reports that the run is over.
 */
using System.Globalization;
using TamrinGUI;

namespace Stackslide.Fuzz;

/// <summary>
/// Checks the invariants of play after every frame and throws a <see cref="FuzzFault"/> at the first
/// that fails. Bounds count unpaused real time (<see cref="playClock"/>), so a long pause or a stuck
/// game clock does not hide behind them. It also says when a run has played enough: every round
/// ended, and the round after the last begun and played past the time-scale bound.
/// </summary>
public sealed class PlayWatch(FuzzCase fuzzCase)
{
    /// <summary>
    /// All in seconds. PausedBound alone measures time with a menu open; the others measure time
    /// without one.
    /// </summary>
    public const double TimeScaleBound = 3, StartBound = 10, EndBound = 150, NextRoundBound = 15, StillFor = 30, PausedBound = 3;
    const float RestScale = 1, Tolerance = 1e-3f, Apart = 0.5f;

    readonly List<string> messages = [];
    LevelWatch? level;
    /// <summary>
    /// Both are unbroken stretches in seconds: offRest returns to zero on an unpaused frame at rest
    /// scale, pausedAlone on a frame that is unpaused or has an event busy.
    /// </summary>
    double offRest, pausedAlone;
    int highestSaved = 1;
    bool wasPaused;
    Vector3[] pausedPositions = [];
    int[] pausedCounts = [];
    int pausedShown;

    /// <summary>Seconds of real time in which no menu was open.</summary>
    public double playClock { get; private set; }
    public int levelsEnded { get; private set; }

    /// <summary>Set when a level could not end and the fuzzer knows why; the run stops there.</summary>
    public string? explanation { get; private set; }

    /// <summary>
    /// With 2 levels rounds is 3: the run is done once 3 levels have ended and the next scene has
    /// lasted over 4 s of play, one second more than the time-scale check needs to fail. The
    /// endedAt test keeps the level that just ended, still current until the next SceneBuilt, from
    /// passing as that next round. A fourth ended level finishes the run at once.
    /// </summary>
    public bool done => explanation != null || levelsEnded > fuzzCase.rounds
        || levelsEnded == fuzzCase.rounds && level is { endedAt: null } && playClock - level.builtAt > TimeScaleBound + 1;

    public LevelWatch? current => level;

    /// <summary>Whether the frame about to run would be a frame of play: the level under way, no menu, no event, settled in.</summary>
    public bool InPlay(bool eventBusy) => !eventBusy && !GamePause.paused && level is { startedAt: { } started, endedAt: null }
        && LevelManager.levelStarted && !LevelManager.levelEnd && playClock - started > 3;

    /// <summary>The level's state and the clocks, for a fault's message.</summary>
    public string State() => string.Create(CultureInfo.InvariantCulture,
        $"scene {Scenes.activeSceneIndex}, started {LevelManager.levelStarted}, ended {LevelManager.levelEnd}, paused {GamePause.paused}, time scale {Time.timeScale}, " +
        $"flow scale {TimeScale.flowScale}, frame pause {TimeScale.framePause}, main-loop pause {TimeScale.mainLoopPause}, " +
        $"win panel {UIManager.instance?.winPanel.activeInHierarchy}, fail panel {UIManager.instance?.failPanel.activeInHierarchy}, " +
        $"counts {(level == null ? "-" : string.Join(" ", level.figures.Select(f => f.stack.tileCount)))}");

    public void Message(string message) => messages.Add(message);

    /// <summary>
    /// A fresh watch forgets knock-outs, labels and start and end times, so the bounds in CheckFlow
    /// count anew for each scene.
    /// </summary>
    public void SceneBuilt(LevelBoardView view) => level = new LevelWatch(view, playClock);

    public void AfterFrame(Exception? thrown, bool eventBusy)
    {
        var paused = GamePause.paused;
        if (!paused) playClock += Time.unscaledDeltaTime;
        // Time counts only after the event is over, so a pause event may hold the menu open for
        // longer than PausedBound without failing.
        pausedAlone = paused && !eventBusy ? pausedAlone + Time.unscaledDeltaTime : 0;
        if (pausedAlone > PausedBound)
            Fail(Invariant.LevelFlow, $"a menu has been open for {pausedAlone:0.0} s since the player last did anything but steer ({State()})");
        if (thrown != null) Fail(Invariant.Exception, $"{thrown.GetType().Name}: {thrown.Message}\n{thrown.StackTrace}");
        if (messages.Count > 0) Fail(Invariant.EngineMessage, string.Join("; ", messages));
        CheckTimeScale(paused);
        CheckProgress();
        if (level != null && level.view.sceneObject.activeInHierarchy && !level.view.sceneObject.isDestroying)
        {
            level.FindLabels();
            // The scene is built at the end of a frame; its objects start (the manager clears the last level's
            // flags, each figure stops its knock-out trail) as its first frame begins.
            if (level.frames++ > 0)
            {
                CheckFlow();
                CheckFigures();
                CheckPauseHolds(paused);
            }
        }
        // Set after the checks, because CheckPauseHolds needs the previous frame's value to
        // recognise the first paused frame.
        wasPaused = paused;
    }

    void CheckTimeScale(bool paused)
    {
        // A menu freezes offRest rather than clearing it: 2 s off rest, a menu, then 1.1 s more
        // off rest makes 3.1 s and fails.
        if (paused) return;
        offRest = Time.timeScale == RestScale ? 0 : offRest + Time.unscaledDeltaTime;
        if (offRest > TimeScaleBound)
            Fail(Invariant.TimeScale, $"the time scale has been off the player's rest for {offRest:0.00} s with no menu open ({State()})");
    }

    void CheckProgress()
    {
        var saved = LevelLoader.level;
        // Since any fall throws, highestSaved is also the last value seen. It starts at 1, so a
        // saved level below 1 fails on the first check. With 2 wins the saved level may be at most
        // 3.
        if (saved < highestSaved) Fail(Invariant.Progress, $"the saved level went down from {highestSaved} to {saved}");
        highestSaved = saved;
        // A level won again after a restart is not a step further, so wins may outrun the saved level; never the other way.
        if (saved > 1 + AutoplayStats.won) Fail(Invariant.Progress, $"the saved level is {saved} after {AutoplayStats.won} wins");
    }

    void CheckFlow()
    {
        var l = level!;
        var now = playClock;
        if (l.startedAt == null && LevelManager.levelStarted) l.startedAt = now;
        // endedAt is set once per watch, so a level adds one to levelsEnded however many frames
        // levelEnd stays true.
        if (l.endedAt == null && LevelManager.levelEnd)
        {
            l.endedAt = now;
            levelsEnded++;
        }
        if (l.startedAt == null && l.endedAt == null && now - l.builtAt > StartBound)
            Fail(Invariant.LevelFlow, $"the level did not start within {StartBound} s of being loaded");
        if (l.endedAt is { } ended && now - ended > NextRoundBound)
            Fail(Invariant.LevelFlow, $"no next round within {NextRoundBound} s of the level's end ({State()})");
        // Past the bound there are three outcomes. If no reaches overlap, or if something changed
        // within the last 30 s, the run stops with an explanation and no fault. If figures could
        // meet but the last change was, say, 40 s ago, the level counts as stuck and fails.
        if (l.startedAt is { } started && l.endedAt == null && now - started > EndBound)
        {
            if (!MeetingAnalysis.AnyCanMeet(l.view.board)) explanation = "no two figures can ever meet: no slide of one passes a cell another's can reach";
            else if (now - l.lastChangeAt < StillFor) explanation = $"still playing after {EndBound} s: the figures keep moving without a clash";
            else Fail(Invariant.LevelFlow, $"the level has not ended {EndBound} s after its start and nothing on the board has moved for {now - l.lastChangeAt:0.0} s, though figures could meet");
        }
    }

    void CheckFigures()
    {
        var l = level!;
        var figures = l.figures;
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            var position = figure.transform.position;
            // Knocked is never cleared within a scene, so a figure stays exempt from the floor and
            // overlap checks after its trail stops emitting.
            if (figure.knockTrail.emitting) l.knocked[i] = true;
            // Must run before the two lines that overwrite the last values. A changed piece count
            // is as good as a movement for CheckFlow's test of stillness.
            if (position != l.lastPositions[i] || figure.stack.tileCount != l.lastCounts[i]) l.lastChangeAt = playClock;
            l.lastPositions[i] = position;
            l.lastCounts[i] = figure.stack.tileCount;
            if (!l.knocked[i] && !OnFloor(l, position, l.restHeights[i]))
                Fail(Invariant.Floor, $"{l.Name(i)} is at {Format(position)}, neither on the floor nor knocked out");
            CheckCount(l, i);
        }
        // A second pass, so that every figure's knocked flag is up to date for this frame before
        // any pair is compared.
        for (var i = 0; i < figures.Count; i++)
        for (var j = i + 1; j < figures.Count; j++)
        {
            if (l.knocked[i] || l.knocked[j] || figures[i].stack.tileCount == 0 || figures[j].stack.tileCount == 0) continue;
            var a = figures[i].transform.position;
            var b = figures[j].transform.position;
            // Both conditions are needed: figures in neighbouring cells may be close, and two in
            // one cell may be 0.6 apart, without failing. Height is left out of the distance.
            if (l.view.CellOf(a) == l.view.CellOf(b) && Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) < Apart)
                Fail(Invariant.Overlap, $"{l.Name(i)} ({figures[i].stack.tileCount} pieces, at {Format(a)}) and {l.Name(j)} ({figures[j].stack.tileCount} pieces, at {Format(b)}) share a tile");
        }
    }

    static void CheckCount(LevelWatch l, int i)
    {
        var figure = l.figures[i];
        var stack = figure.stack;
        var column = 0;
        // The column is counted from the active children of the stack, leaving out the figure's
        // visual, which can be a child without being a piece. The labels list is empty until
        // FindLabels succeeds, and then only the column is compared.
        for (var c = 0; c < stack.transform.childCount; c++)
        {
            var child = stack.transform.GetChild(c);
            if (child != figure.visual && child.sceneObject.activeSelf) column++;
        }
        if (column != stack.tileCount)
            Fail(Invariant.Count, $"{l.Name(i)} counts {stack.tileCount} pieces and its column shows {column}");
        foreach (var label in l.labels[i])
            if (label.current != stack.tileCount)
                Fail(Invariant.Count, $"{l.Name(i)} counts {stack.tileCount} pieces and its label '{label.sceneObject.name}' shows {label.current}");
    }

    void CheckPauseHolds(bool paused)
    {
        var l = level!;
        if (!paused) return;
        var shown = 0;
        foreach (var tile in l.view.tiles)
            if (tile is { notCollected: true }) shown++;
        // The first paused frame only takes the snapshot; each later one is compared with it
        // exactly, without tolerance, so slow drift adds up and shows.
        if (!wasPaused)
        {
            pausedPositions = l.figures.Select(f => f.transform.position).ToArray();
            pausedCounts = l.figures.Select(f => f.stack.tileCount).ToArray();
            pausedShown = shown;
            return;
        }
        // The second bound keeps the index inside the snapshot if the current level has more
        // figures than it recorded.
        for (var i = 0; i < l.figures.Count && i < pausedPositions.Length; i++)
            if (l.figures[i].transform.position != pausedPositions[i] || l.figures[i].stack.tileCount != pausedCounts[i])
                Fail(Invariant.PauseHolds, $"with a menu open {l.Name(i)} went from {Format(pausedPositions[i])} with {pausedCounts[i]} pieces " +
                    $"to {Format(l.figures[i].transform.position)} with {l.figures[i].stack.tileCount}");
        if (shown != pausedShown) Fail(Invariant.PauseHolds, $"with a menu open the board went from {pausedShown} tiles shown to {shown}");
    }

    /// <summary>
    /// Tiles lie at whole coordinates from the view's origin. A figure at local (2.4, 3) is on row
    /// 3 between columns, so tiles (2, 3) and (3, 3) must both exist; at (2.4, 3.4) it is on
    /// neither line and fails.
    /// </summary>
    static bool OnFloor(LevelWatch l, Vector3 position, float restHeight)
    {
        if (MathF.Abs(position.Y - restHeight) > Tolerance) return false;
        var local = position - l.view.origin;
        var board = l.view.board;
        float x = local.X, z = local.Z;
        int rx = (int)MathF.Round(x), rz = (int)MathF.Round(z);
        bool onColumn = MathF.Abs(x - rx) < Tolerance, onRow = MathF.Abs(z - rz) < Tolerance;
        // Tested first so that a figure a hair off centre, such as x = 2.9995, needs only tile 3
        // and not tile 2 as well.
        if (onColumn && onRow) return board.HasTile(rx, rz);
        if (onColumn) return board.HasTile(rx, (int)MathF.Floor(z)) && board.HasTile(rx, (int)MathF.Ceiling(z));
        if (onRow) return board.HasTile((int)MathF.Floor(x), rz) && board.HasTile((int)MathF.Ceiling(x), rz);
        return false;
    }

    static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###}, {v.Z:0.###})");

    /// <summary>
    /// Carries no frame or time; FuzzFault.At can add them to a fault that has none.
    /// </summary>
    static void Fail(string invariant, string detail) => throw new FuzzFault(invariant, detail);
}
