namespace TamrinGUI;

/// <summary>
/// Switches the level's four panels and two backdrops. One per level scene: a new manager replaces
/// the live <see cref="instance"/> (the older component only). Also holds the level's score.
/// </summary>
public sealed class UIManager : ListenerComponent
{
    sealed class Level
    {
        public UIManager? instance;
        public float totalScore, totalStar;
    }

    static Level level => Runtime.State<Level>();

    public static ref UIManager? instance => ref level.instance;

    /// <summary>100 × the human's stack at the clash that ended the level.</summary>
    public static ref float totalScore => ref level.totalScore;

    /// <summary>Stars shown on the win card; star i shows when totalStar &gt; i.</summary>
    public static ref float totalStar => ref level.totalStar;

    public SceneObject blackBG = null!;
    public SceneObject whiteBG = null!;
    public SceneObject inGamePanel = null!;
    public SceneObject failPanel = null!;
    public SceneObject winPanel = null!;
    public SceneObject startPanel = null!;

    /// <summary>Keeps the end panels back until the level's last clash has been seen; none: they show when due.</summary>
    public EndPanelHold? endHold;

    // Made with the component (a copy makes its own), so that its first use in play makes none.
    [NonSerialized] private readonly Action showWinPanel, showFailPanel, holdWinPanel;

    public UIManager()
    {
        showWinPanel = ShowWinPanel;
        showFailPanel = ShowFailPanel;
        holdWinPanel = HoldWinPanel;
    }

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.isDestroyed) Destroy(instance);
        instance = this;
    }

    protected override void Start()
    {
        ClearData();
        ShowStartPanel();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the win panel after <paramref name="time"/> seconds, and not before the last clash has been seen.</summary>
    public static void DelayShowWinPanel(float time)
    {
        var manager = instance!;
        TweenExt.After(manager, time, manager.holdWinPanel);
    }

    private void HoldWinPanel() => ShowEndPanel(showWinPanel);

    /// <summary>The fail panel, once the knock-out has been seen.</summary>
    [ListenTo(GameEvent.LevelFail)]
    public void OnLevelFail() => ShowEndPanel(showFailPanel);

    private void ShowEndPanel(Action show)
    {
        if (endHold != null) endHold.Show(show);
        else show();
    }

    public void ClearData() => totalScore = totalStar = 0;

    public void ShowStartPanel()
    {
        HideBG();
        SetPanels(start: true, inGame: false, fail: false, win: false);
    }

    [ListenTo(GameEvent.LevelStart)]
    public void ShowInGamePanel()
    {
        HideBG();
        SetPanels(start: false, inGame: true, fail: false, win: false);
    }

    public void ShowWinPanel()
    {
        ShowWhiteBG();
        SetPanels(start: false, inGame: false, fail: false, win: true);
    }

    public void ShowFailPanel()
    {
        ShowBlackBG();
        SetPanels(start: false, inGame: false, fail: true, win: false);
    }

    public void ShowBlackBG() => SetBackdrops(black: true, white: false);

    public void ShowWhiteBG() => SetBackdrops(black: false, white: true);

    public void HideBG() => SetBackdrops(black: false, white: false);

    private void SetBackdrops(bool black, bool white)
    {
        blackBG.SetActive(black);
        whiteBG.SetActive(white);
    }

    private void SetPanels(bool start, bool inGame, bool fail, bool win)
    {
        startPanel.SetActive(start);
        inGamePanel.SetActive(inGame);
        failPanel.SetActive(fail);
        winPanel.SetActive(win);
    }
}
