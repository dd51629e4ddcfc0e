namespace TamrinGUI;

/// <summary>
/// Pointer and button glue of a level screen: the first press leaves the start panel, and the end
/// panels' buttons go to the level loader (or to the custom callbacks when the loader is not used).
/// </summary>
public sealed class UIController : Behaviour
{
    public UIManager mainManager = null!;
    public bool hideStartPanelOnTouch = true;
    public bool useLevelLoader = true;
    public CallbackList resetCallback = new();
    public CallbackList nextLevelCallback = new();

    [NonSerialized] private bool leaving;

    protected override void Update() => CheckGameStart();

    /// <summary>Fires on a primary press on the board; one on a button is the button's.</summary>
    public void CheckGameStart()
    {
        if (!hideStartPanelOnTouch || !CheckLevelStart.PressOnBoard()) return;
        hideStartPanelOnTouch = false;
        // A level played by keys alone may end before any press; that first press then aims at the
        // end panel's button and must not swap the panel away from under it.
        if (!LevelManager.levelEnd) mainManager.ShowInGamePanel();
    }

    public void ResetLevel()
    {
        if (!useLevelLoader) resetCallback.Invoke();
        else if (TryLeave()) LevelLoader.ReloadLevel();
    }

    public void NextLevel()
    {
        if (!useLevelLoader) nextLevelCallback.Invoke();
        else if (TryLeave()) LevelLoader.LoadNewLevel();
    }

    /// <summary>
    /// The scene goes only at the end of the frame, so a click and the Enter key in the same frame
    /// would both reach the loader, and two advances would skip a level for good. The first one counts.
    /// </summary>
    private bool TryLeave()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }
}
