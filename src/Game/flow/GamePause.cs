using TamrinGUI;

/// <summary>
/// The pause menu and the settings screen over a level that has not ended. Escape or the gamepad's
/// Start opens the pause menu, and so does the window losing the keyboard; while a menu is open the
/// game's time stands still (tweens on scaled time, physics, rivals, the hit-stop's restart) and the
/// figure takes no steering, while the screens' own animation, on real time, goes on. Escape or Start
/// again resumes; Escape or the pad's B on the settings screen goes back to where it was opened from.
/// The level's end closes nothing: an ended level offers no pause, its end panel has the buttons.
/// </summary>
public sealed class GamePause : Behaviour
{
    sealed class Slot
    {
        public bool paused;
    }

    /// <summary>A menu is open and the game's time is held.</summary>
    public static bool paused => Runtime.State<Slot>().paused;

    public SceneObject pauseMenu = null!;
    public SceneObject settingsScreen = null!;
    public UIController controller = null!;

    [NonSerialized] bool settingsFromPause;
    [NonSerialized] bool wasFocused = true;

    protected override void Start()
    {
        if (GameSettings.current.menu == "pause") OpenPauseMenu();
        else if (GameSettings.current.menu == "settings") OpenSettings();
    }

    protected override void Update()
    {
        var focused = Screen.focused;
        var focusLost = wasFocused && !focused;
        wasFocused = focused;
        // An ended level opens no menu; one it ended under (the level can end in the very frame the menu
        // opens, as that frame plays on) still goes back and resumes, or the game would stand still for good.
        if (LevelManager.levelEnd && !paused) return;
        if (focusLost && !paused) OpenPauseMenu();
        else if (settingsScreen.activeSelf && (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.PadEast))) CloseSettings();
        else if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.PadStart) || pauseMenu.activeSelf && Input.GetKeyDown(Key.PadEast))
        {
            if (paused) Resume();
            else OpenPauseMenu();
        }
    }

    public void OpenPauseMenu()
    {
        Hold(true);
        settingsScreen.SetActive(false);
        pauseMenu.SetActive(true);
    }

    public void Resume()
    {
        pauseMenu.SetActive(false);
        settingsScreen.SetActive(false);
        Hold(false);
    }

    public void OpenSettings()
    {
        settingsFromPause = pauseMenu.activeSelf;
        Hold(true);
        pauseMenu.SetActive(false);
        settingsScreen.SetActive(true);
    }

    public void CloseSettings()
    {
        if (settingsFromPause) OpenPauseMenu();
        else Resume();
    }

    public void RestartLevel() => controller.ResetLevel();

    public static void Quit() => Screen.Quit();

    // The stop is held for this component, so a level left while paused (Restart, a scene change) leaves
    // the next one running; the flag goes with it.
    protected override void OnDisable() => Hold(false);

    void Hold(bool hold)
    {
        var slot = Runtime.State<Slot>();
        if (slot.paused == hold) return;
        slot.paused = hold;
        if (hold) TimeScale.Pause(this);
        else TimeScale.Recover();
    }
}
