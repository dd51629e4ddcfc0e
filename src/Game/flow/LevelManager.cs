using TamrinGUI;

/// <summary>
/// The level's state: waiting for the first touch, played, ended. The only sender of the level
/// events; its two static flags make sure the start and the end are each announced once, whichever
/// clash tries to end the level. The flags are static, so each level scene's manager resets them.
/// </summary>
public sealed class LevelManager : Behaviour
{
    private const float WinPanelDelay = 0.7f;

    // The flags outlive a scene on purpose; a new run starts with its own, clear.
    sealed class Flags
    {
        public bool levelStarted, levelEnd;
    }

    static Flags flags => Runtime.State<Flags>();

    public static ref bool levelStarted => ref flags.levelStarted;

    public static ref bool levelEnd => ref flags.levelEnd;

    static void ClearFlags() => levelStarted = levelEnd = false;

    protected override void Start()
    {
        Time.targetFrameRate = 60;
        ClearFlags();
    }

    public static void LevelStart()
    {
        if (levelStarted) return;
        levelStarted = true;
        Analytics.GameStarted();
        EventDispatcher.Dispatch(GameEvent.LevelStart);
    }

    public static void LevelComplete()
    {
        if (!TryEnd(GameEvent.LevelComplete)) return;
        LevelLoader.KeepWin();
        UIManager.DelayShowWinPanel(WinPanelDelay);
        Analytics.GameFinished(UIManager.totalScore);
    }

    public static void LevelFail() => TryEnd(GameEvent.LevelFail);

    /// <summary>Both ends share the one flag, so whichever comes first is the level's only end.</summary>
    static bool TryEnd(GameEvent end)
    {
        if (levelEnd) return false;
        levelEnd = true;
        SlowMotion.Play();
        EventDispatcher.Dispatch(end);
        return true;
    }
}
