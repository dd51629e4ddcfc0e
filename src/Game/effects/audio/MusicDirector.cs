/// <summary>
/// Plays the level's track and lays its layers by what happens on the board: the groove from the start panel
/// on, the pad once the level starts, the melody while the player's stack leads, the tension while a bigger
/// rival stands in line with the player (same row or column). The sequencer moves a change to the next bar
/// line. Slow motion slows and lowers the music with the flow of time, a hit-stop holds its steps, the pause
/// menu ducks it; a win ends it on the home chord under the win jingle and a loss fades it out under the fail
/// sound. The track follows the level's theme and number, so a level sounds the same every time it is played.
/// </summary>
public sealed class MusicDirector : ListenerComponent
{
    /// <summary>The gain the music keeps under the pause menu.</summary>
    [Range(0, 1)] public float pauseDuck = 0.35f;

    /// <summary>The board whose figures are watched; without one only the level's start and end are followed.</summary>
    public LevelBoardView? view;
    public ThemeManager? theme;

    [NonSerialized] MusicSequencer? sequencer;

    public MusicSequencer? playing => sequencer;

    /// <summary>The layers for a moment of play: what the level has reached and how the player stands.</summary>
    public static uint LayersFor(bool levelStarted, bool leading, bool threatened) =>
        MusicLayers.Groove
        | (levelStarted ? 1u << MusicLayers.Pad : 0)
        | (levelStarted && leading ? 1u << MusicLayers.Melody : 0)
        | (levelStarted && threatened ? 1u << MusicLayers.Tension : 0);

    // In Update rather than Start: the theme is picked in its manager's Start, which may come after this one's.
    protected override void Update()
    {
        sequencer ??= Begin();
        if (LevelManager.levelEnd) return;
        uint layers = LayersFor(LevelManager.levelStarted, view != null && Leading(view), view != null && Threatened(view));
        for (int i = 0; i < MusicLayers.Count; i++) sequencer.SetLayer(i, (layers & 1u << i) != 0);
        sequencer.timeScale = TimeScale.flowScale;
        sequencer.held = TimeScale.framePause;
        sequencer.duck = GamePause.paused ? pauseDuck : 1f;
    }

    [ListenTo(GameEvent.LevelComplete)]
    public void Resolve() => sequencer?.Resolve();

    [ListenTo(GameEvent.LevelFail)]
    public void DropOut() => sequencer?.DropOut();

    protected override void OnDestroy()
    {
        var music = Runtime.current.GetSystem<MusicSystem>();
        if (music != null && sequencer != null && music.sequencer == sequencer) music.Stop();
    }

    MusicSequencer Begin()
    {
        var track = ThemeMusic.ForTheme(theme != null ? theme.rndIndex : 0, LevelLoader.levelNumber);
        return Runtime.current.GetOrAddSystem<MusicSystem>().Play(track, LayersFor(false, false, false));
    }

    static bool Leading(LevelBoardView view)
    {
        int mine = view.human.stack.tileCount;
        if (mine == 0) return false;
        foreach (var rival in view.rivals)
            if (rival.sceneObject.activeInHierarchy && rival.stack.tileCount >= mine) return false;
        return true;
    }

    static bool Threatened(LevelBoardView view)
    {
        var me = view.CellOf(view.human.transform.position);
        int mine = view.human.stack.tileCount;
        foreach (var rival in view.rivals)
        {
            if (!rival.sceneObject.activeInHierarchy || rival.stack.tileCount <= mine) continue;
            var cell = view.CellOf(rival.transform.position);
            if (cell.x == me.x || cell.z == me.z) return true;
        }
        return false;
    }
}
