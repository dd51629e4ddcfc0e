using System.Text.Json;

/// <summary>
/// What the player chose: volumes and whether the camera may shake and the screen flash. Kept as
/// <see cref="fileName"/> beside the progress in the data folder, written whole at every change the same
/// atomic way; a file that cannot be read is moved aside with a message and the defaults are used.
/// New fields only need a default here: a file from before they existed keeps the default.
/// </summary>
public sealed record PlayerSettings
{
    public const string fileName = "settings.json";

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>0…1, on every sound.</summary>
    public float masterVolume { get; init; } = 1;

    /// <summary>0…1, on the sound effects (all of the game's sounds today).</summary>
    public float effectsVolume { get; init; } = 1;

    public bool cameraShake { get; init; } = true;
    public bool flashes { get; init; } = true;

    [System.Text.Json.Serialization.JsonIgnore]
    public float effectsGain => Unit(masterVolume) * Unit(effectsVolume);

    sealed class Slot
    {
        public PlayerSettings? settings;
        public bool keepInMemory;
    }

    /// <summary>The settings of this run, read on first use; setting them saves them and applies the volume.</summary>
    public static PlayerSettings current
    {
        get => Runtime.State<Slot>().settings ??= Load();
        set
        {
            Runtime.State<Slot>().settings = value;
            Save(value);
            ApplyVolume();
        }
    }

    public static string filePath => Path.Combine(Prefs.dataDirectory, fileName);

    /// <summary>Hands the volume to the audio system, which every source plays through.</summary>
    public static void ApplyVolume() => Runtime.current.GetOrAddSystem<AudioSystem>().volume = current.effectsGain;

    static PlayerSettings Load()
    {
        var path = filePath;
        if (!File.Exists(path)) return new PlayerSettings();
        try
        {
            return JsonSerializer.Deserialize<PlayerSettings>(File.ReadAllText(path), Json) ?? throw new JsonException("the file holds null");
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

    static void Save(PlayerSettings settings)
    {
        var slot = Runtime.State<Slot>();
        if (slot.keepInMemory) return;
        try
        {
            SavedFile.WriteAtomically(filePath, stream => JsonSerializer.Serialize(stream, settings, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            slot.keepInMemory = true;
            EngineLog.Warn($"the settings could not be written to '{filePath}' ({e.Message}); changes are kept for this run only.");
        }
    }

    static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
