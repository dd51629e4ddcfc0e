using System.Globalization;
using System.Text.Json;

/// <summary>
/// What the player chose: volumes, which feel effects may play (shakes, flashes, slow motion, haptics),
/// the colour-blind-safe palette, full screen and where the window was. Kept as
/// <see cref="fileName"/> beside the progress in the data folder, written whole at every change the same
/// atomic way; a file that cannot be read is moved aside with a message and the defaults are used.
/// New fields only need a default here: a file from before they existed keeps the default.
/// </summary>
public sealed record PlayerSettings
{
    public const string fileName = "settings.json";

    /// <summary>A few hundred bytes are written; a file far past that is not the game's.</summary>
    const int MaxBytes = 1 << 20;

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>0…1, on every sound.</summary>
    public float masterVolume { get; init; } = 1;

    /// <summary>0…1, on the sound effects.</summary>
    public float effectsVolume { get; init; } = 1;

    /// <summary>0…1, on the music, which sits under the effects at any setting; at 0 the music is off and not even made.</summary>
    public float musicVolume { get; init; } = 0.7f;

    public bool cameraShake { get; init; } = true;

    /// <summary>Off, flashes and flickers are reduced: a blink keeps its look and still ends on time.</summary>
    public bool flashes { get; init; } = true;

    /// <summary>Off, the end-of-level slow motion and the clash's hit-stop are skipped.</summary>
    public bool slowMotion { get; init; } = true;

    public bool haptics { get; init; } = true;

    /// <summary>Figures in colours told apart with any colour vision, each also marked by its own shape.</summary>
    public bool colourBlindPalette { get; init; }

    public bool fullScreen { get; init; }

    /// <summary>The window's size and place when the game was last closed; zero size means the default.</summary>
    public WindowPlacement window { get; init; }

    [System.Text.Json.Serialization.JsonIgnore]
    public float effectsGain => Unit(masterVolume) * Unit(effectsVolume);

    [System.Text.Json.Serialization.JsonIgnore]
    public float musicGain => Unit(masterVolume) * Unit(musicVolume);

    sealed class Slot
    {
        public PlayerSettings? settings;
        public bool keepInMemory;
        public Action<PlayerSettings>? changed;
        // Made for the run's data folder on the first save, and used for every save after it.
        public SavedFileWriter? file;
    }

    /// <summary>The settings of this run, read on first use; setting them saves them, applies the volume and
    /// the switches, and tells <see cref="changed"/>, all before the setter returns.</summary>
    public static PlayerSettings current
    {
        get => Runtime.State<Slot>().settings ??= Load();
        set
        {
            var slot = Runtime.State<Slot>();
            slot.settings = value;
            Save(value);
            Apply();
            slot.changed?.Invoke(value);
        }
    }

    /// <summary>
    /// Raised with the new settings whenever they are set, for what already shows or plays an effect to follow
    /// them in the same frame: the figures' colours and marks, a shake, flicker or slow motion under way.
    /// Effects that have not started read their switch as they start and need not listen.
    /// </summary>
    public static event Action<PlayerSettings>? changed
    {
        add => Runtime.State<Slot>().changed += value;
        remove => Runtime.State<Slot>().changed -= value;
    }

    public static string filePath => Path.Combine(Prefs.dataDirectory, fileName);

    /// <summary>Hands the volumes to the audio system, which every source plays through, and to the music system,
    /// and the shake and haptics switches to the camera rig and the haptics system, which every impulse and impact goes through.</summary>
    public static void Apply()
    {
        var settings = current;
        Runtime.current.GetOrAddSystem<AudioSystem>().volume = settings.effectsGain;
        var music = Runtime.current.GetOrAddSystem<MusicSystem>();
        music.volume = settings.musicGain;
        music.on = Unit(settings.musicVolume) > 0;
        CameraRig.current.shakesAllowed = settings.cameraShake;
        Haptics.current.allowed = settings.haptics;
    }

    /// <summary>Opens the window where the player left it (unless the command line gave a size) and in full
    /// screen if it was; for a window a person sees, not a headless run or a hidden screenshot run.</summary>
    public static void RestoreWindow(bool sizeGiven)
    {
        var settings = current;
        if (!sizeGiven && settings.window.known)
            Screen.PlaceWindow(settings.window.x, settings.window.y, settings.window.width, settings.window.height);
        if (settings.fullScreen) Screen.fullScreen = true;
    }

    /// <summary>Keeps full screen and the window's place and size for the next run; in full screen the
    /// window's last place is kept, so leaving full screen next time lands where it was.</summary>
    public static void RememberWindow()
    {
        var settings = current;
        var window = Screen.fullScreen ? settings.window : new WindowPlacement(Screen.windowX, Screen.windowY, Screen.width, Screen.height);
        var next = settings with { fullScreen = Screen.fullScreen, window = window };
        if (next != settings) current = next;
    }

    static PlayerSettings Load()
    {
        var path = filePath;
        if (!File.Exists(path)) return new PlayerSettings();
        try
        {
            return HeldToRange(JsonSerializer.Deserialize<PlayerSettings>(SmallTextFile.Read(path, MaxBytes), Json) ?? throw new JsonException("the file holds null"), path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = SavedFile.MoveAside(path, out var failure);
            if (aside != null)
                EngineLog.Warn($"the settings file '{path}' could not be read ({e.Message}); it was moved to '{aside}' and the default settings are used.");
            else
            {
                Runtime.State<Slot>().keepInMemory = true;
                EngineLog.Warn($"the settings file '{path}' could not be read ({e.Message}) nor moved aside ({failure}); the default settings are used and changes are not saved.");
            }
            return new PlayerSettings();
        }
    }

    // A volume past float's range reads as infinity, which no save can write back: each is held to 0 … 1
    // as it is read, and the file is told about once, so every later save writes a number.
    static PlayerSettings HeldToRange(PlayerSettings read, string path)
    {
        var held = read with { masterVolume = Unit(read.masterVolume), effectsVolume = Unit(read.effectsVolume), musicVolume = Unit(read.musicVolume) };
        var changes = new List<string>(3);
        if (held.masterVolume != read.masterVolume) changes.Add($"a master volume of {read.masterVolume.ToString(CultureInfo.InvariantCulture)} (now {held.masterVolume.ToString(CultureInfo.InvariantCulture)})");
        if (held.effectsVolume != read.effectsVolume) changes.Add($"an effects volume of {read.effectsVolume.ToString(CultureInfo.InvariantCulture)} (now {held.effectsVolume.ToString(CultureInfo.InvariantCulture)})");
        if (held.musicVolume != read.musicVolume) changes.Add($"a music volume of {read.musicVolume.ToString(CultureInfo.InvariantCulture)} (now {held.musicVolume.ToString(CultureInfo.InvariantCulture)})");
        if (changes.Count > 0)
            EngineLog.Warn($"the settings file '{path}' holds {string.Join(" and ", changes)}, outside 0 to 1; the other settings are used as they are.");
        return held;
    }

    static void Save(PlayerSettings settings)
    {
        var slot = Runtime.State<Slot>();
        if (slot.keepInMemory) return;
        try
        {
            var file = slot.file ??= new SavedFileWriter(filePath);
            JsonSerializer.Serialize(file.BeginJson(), settings, PlayerSettingsJson.Default.PlayerSettings);
            file.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            slot.keepInMemory = true;
            EngineLog.Warn($"the settings could not be written to '{filePath}' ({e.Message}); changes are kept for this run only.");
        }
    }

    static float Unit(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
