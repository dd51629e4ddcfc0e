/// <summary>
/// The settings screen: one button per <see cref="rows"/> entry showing the setting's value, pressed (or
/// stepped left and right from the keys and pad) to change it; each change is saved and applied at once.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public static readonly SettingRow[] rows =
    [
        SettingRow.Volume("Master volume", s => s.masterVolume, (s, v) => s with { masterVolume = v }),
        SettingRow.Volume("Effects volume", s => s.effectsVolume, (s, v) => s with { effectsVolume = v }),
        SettingRow.Volume("Music volume", s => s.musicVolume, (s, v) => s with { musicVolume = v }, silent: "Off"),
        SettingRow.Toggle("Camera shake", s => s.cameraShake, (s, v) => s with { cameraShake = v }),
        SettingRow.Toggle("Flashes and flickers", s => s.flashes, (s, v) => s with { flashes = v }, "On", "Reduced"),
        SettingRow.Toggle("Slow motion", s => s.slowMotion, (s, v) => s with { slowMotion = v }),
        SettingRow.Toggle("Haptics", s => s.haptics, (s, v) => s with { haptics = v }),
        SettingRow.Toggle("Colour-blind palette", s => s.colourBlindPalette, (s, v) => s with { colourBlindPalette = v }),
        SettingRow.Toggle("Full screen", s => s.fullScreen, (s, v) => s with { fullScreen = v }),
    ];

    /// <summary>The rows' buttons and their captions, in the order of <see cref="rows"/>.</summary>
    public readonly List<Button> buttons = new();
    public readonly List<Label> captions = new();

    protected override void OnEnable() => Refresh();

    public void Press(int row) => Change(row, 1);

    public void Step(Button button, int step)
    {
        var row = buttons.IndexOf(button);
        if (row >= 0) Change(row, step);
    }

    void Change(int row, int step)
    {
        var settings = rows[row].change(PlayerSettings.current, step);
        PlayerSettings.current = settings;
        Screen.fullScreen = settings.fullScreen;
        Refresh();
    }

    void Refresh()
    {
        // F11 switches full screen behind the settings' back; the screen shows (and keeps) what the window does.
        if (PlayerSettings.current.fullScreen != Screen.fullScreen)
            PlayerSettings.current = PlayerSettings.current with { fullScreen = Screen.fullScreen };
        var settings = PlayerSettings.current;
        for (var i = 0; i < captions.Count; i++) captions[i].text = rows[i].Caption(settings);
    }
}
