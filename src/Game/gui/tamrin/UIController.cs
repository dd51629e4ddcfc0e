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

    protected override void Update() => CheckGameStart();

    /// <summary>Fires on any primary press, also one that lands on a button.</summary>
    public void CheckGameStart()
    {
        if (!hideStartPanelOnTouch || !Input.GetMouseButtonDown(0)) return;
        hideStartPanelOnTouch = false;
        // A level played by keys alone may end before any press; that first press then aims at the
        // end panel's button and must not swap the panel away from under it.
        if (!LevelManager.levelEnd) mainManager.ShowInGamePanel();
    }

    public void ResetLevel()
    {
        if (useLevelLoader) LevelLoader.ReloadLevel();
        else resetCallback.Invoke();
    }

    public void NextLevel()
    {
        if (useLevelLoader) LevelLoader.LoadNewLevel();
        else nextLevelCallback.Invoke();
    }
}
