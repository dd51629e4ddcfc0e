/// <summary>
/// The music page's player: a theme's track with its layers switched by hand, as play would switch them, and
/// the moments that bend it; its caption says what plays. The music stops when the page goes.
/// </summary>
public sealed class GalleryMusic : Behaviour
{
    public Label? caption;

    [NonSerialized] MusicSequencer? sequencer;
    [NonSerialized] int theme;
    [NonSerialized] uint layers = MusicLayers.Groove;
    [NonSerialized] (MusicSequencer?, long, bool, bool, bool) shown;

    static MusicSystem music => Runtime.current.GetOrAddSystem<MusicSystem>();

    protected override void Start() => Restart();

    protected override void Update()
    {
        if (sequencer == null || caption == null) return;
        // Written when it changes only: a bar lasts a couple of seconds.
        var state = (sequencer, sequencer.bar, sequencer.timeScale < 1, sequencer.held, sequencer.done);
        if (state == shown) return;
        shown = state;
        caption.text = $"{sequencer.track.name}   bar {sequencer.bar + 1}{(state.Item3 ? "   slowed" : "")}{(sequencer.held ? "   held" : "")}{(state.Item5 ? "   ended" : "")}";
    }

    public void Toggle(params int[] switched)
    {
        foreach (int layer in switched)
        {
            layers ^= 1u << layer;
            sequencer?.SetLayer(layer, (layers & 1u << layer) != 0);
        }
    }

    public void NextTheme()
    {
        theme = (theme + 1) % Themes.count;
        Restart();
    }

    public void Restart() => sequencer = music.Play(ThemeMusic.ForTheme(theme, 1), layers);

    /// <summary>Two seconds slowed to a quarter, then half a second held, then on as it was.</summary>
    public void SlowThenHold()
    {
        if (sequencer == null) return;
        sequencer.timeScale = 0.25f;
        Tweens.DelayedCall(sceneObject, 2f, () => { if (sequencer != null) (sequencer.timeScale, sequencer.held) = (1f, true); }).setIgnoreTimeScale(true);
        Tweens.DelayedCall(sceneObject, 2.5f, () => { if (sequencer != null) sequencer.held = false; }).setIgnoreTimeScale(true);
    }

    /// <summary>The ending, then the track from its start again once it has rung out.</summary>
    public void Resolve()
    {
        sequencer?.Resolve();
        AgainAfter(3.5f);
    }

    public void DropOut()
    {
        sequencer?.DropOut();
        AgainAfter(2f);
    }

    void AgainAfter(float seconds) => Tweens.DelayedCall(sceneObject, seconds, Restart).setIgnoreTimeScale(true);

    protected override void OnDestroy()
    {
        if (sequencer != null && music.sequencer == sequencer) music.Stop();
    }
}
