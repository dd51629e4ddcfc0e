using System.Runtime.InteropServices;
using System.Text.Json;

namespace Stackslide.Engine.Core;

/// <summary>
/// The persisted key-value store (int, float, string) in <c>prefs.json</c> of <see cref="dataDirectory"/>.
/// Every change is written through at once, to a temporary file that then replaces the old one, so a crash
/// leaves either the old or the new file. An unreadable file is moved aside under a new name, reported once,
/// and the store starts empty; it is never overwritten. The file is written through one
/// <see cref="SavedFileWriter"/>, readied again as each scene loads, so a save in play (a won level's
/// progress) makes nothing.
/// </summary>
public static class Prefs
{
    /// <summary>The store's file name inside <see cref="dataDirectory"/>.</summary>
    public const string fileName = "prefs.json";

    /// <summary>The store holds a few numbers; a file far past this is not the game's.</summary>
    const int MaxBytes = 1 << 20;

    sealed class Store : IDisposable
    {
        public readonly Dictionary<string, PrefValue> values = new();
        public string directory = "";
        public bool loaded;
        public bool writeFailureReported;
        public string? blockedPath;
        public SavedFileWriter? file;

        // Made again only when the folder moves (which disposes it), so a save makes no path.
        public SavedFileWriter Writer() => file ??= new SavedFileWriter(filePath);

        public void Dispose()
        {
            file?.Dispose();
            file = null;
        }
    }

    static Store store => Runtime.State<Store>();
    static Dictionary<string, PrefValue> values => store.values;
    static string directory => store.directory;

    /// <summary>The user's data folder, where each desktop keeps a program's data.</summary>
    public static string defaultDataDirectory =>
        DataDirectoryFor(Platform(), Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Windows: %APPDATA%\Stackslide (the roaming application data); macOS: ~/Library/Application
    /// Support/Stackslide; Linux and other Unix: $XDG_DATA_HOME/stackslide, else ~/.local/share/stackslide
    /// (a relative $XDG_DATA_HOME is ignored, as the XDG base directory rules say).
    /// </summary>
    internal static string DataDirectoryFor(OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (platform == OSPlatform.Windows)
            return Path.Join(environment("APPDATA") is { Length: > 0 } appData ? appData : Path.Join(home, "AppData", "Roaming"), "Stackslide");
        if (platform == OSPlatform.OSX)
            return Path.Join(home, "Library", "Application Support", "Stackslide");
        var xdg = environment("XDG_DATA_HOME");
        return Path.Join(xdg is { Length: > 0 } && xdg.StartsWith('/') ? xdg : Path.Join(home, ".local", "share"), "stackslide");
    }

    static OSPlatform Platform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    /// <summary>The folder of the store and of the engine's other files, set by each runtime from its options. Set, the
    /// store forgets what it held and reads the new folder's file at its next use; nothing is written to the old one.</summary>
    public static string dataDirectory
    {
        get => directory;
        set
        {
            var s = store;
            s.directory = value;
            s.loaded = false;
            s.writeFailureReported = false;
            s.blockedPath = null;
            s.values.Clear();
            s.Dispose();
        }
    }

    /// <summary>The full path of the store's file.</summary>
    public static string filePath => Path.Combine(directory, fileName);

    /// <summary>The int stored under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or the key holds
    /// a float or a string (no conversion). The first read of a run loads the file.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Lookup(key) is { kind: PrefKind.Int } v ? (int)v.number : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds another kind
    /// (an int is not read as a float).</summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        Lookup(key) is { kind: PrefKind.Float } v ? (float)v.number : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds a number.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        Lookup(key) is { kind: PrefKind.String } v ? v.text! : defaultValue;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing a value of any kind, and writes the whole
    /// file now (a synchronous write that allocates: not for every frame). A failed write is reported once; the value
    /// stays in memory for the rest of the run.</summary>
    public static void SetInt(string key, int value) => Put(key, new PrefValue(PrefKind.Int, value, null));

    /// <inheritdoc cref="SetInt"/>
    public static void SetFloat(string key, float value) => Put(key, new PrefValue(PrefKind.Float, value, null));

    /// <inheritdoc cref="SetInt"/>
    public static void SetString(string key, string value) => Put(key, new PrefValue(PrefKind.String, 0, value));

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and writes the file; a key not stored writes nothing.</summary>
    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        // Removing a key that is not there leaves the file untouched.
        if (values.Remove(key)) Write();
    }

    /// <summary>Removes every key and writes the empty store.</summary>
    public static void DeleteAll()
    {
        // Loading first lets an unreadable file be moved aside before Write would replace it.
        EnsureLoaded();
        values.Clear();
        Write();
    }

    /// <summary>
    /// Null means the key is missing, which fails the getters' patterns and so yields their
    /// default.
    /// </summary>
    static PrefValue? Lookup(string key)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) ? v : null;
    }

    static void Put(string key, PrefValue value)
    {
        EnsureLoaded();
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Write();
    }

    /// <summary>
    /// Opens the next write's file ahead and makes room for a few new keys, for a store in use: a scene that has
    /// just loaded may save in play, a key it has never saved before among them (a fresh install's first).
    /// </summary>
    internal static void ReadyNextWrite()
    {
        var s = store;
        if (!s.loaded) return;
        s.values.EnsureCapacity(s.values.Count + NewKeysBetweenLoads);
        if (s.blockedPath == null) s.Writer().Ready();
    }

    // A scene saves only a handful of values in play (a level's progress, a hint seen).
    const int NewKeysBetweenLoads = 4;

    static void EnsureLoaded()
    {
        var s = store;
        if (s.loaded) return;
        s.loaded = true;
        values.Clear();
        var path = filePath;
        if (!File.Exists(path)) return;
        try
        {
            Parse(SmallTextFile.Read(path, MaxBytes));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            values.Clear();
            MoveAside(path, e.Message);
        }
    }

    /// <summary>
    /// Throws on the first entry that does not fit, which rejects the whole file; EnsureLoaded
    /// catches it. GetInt32 refuses fractions and numbers beyond the int range with a
    /// FormatException, and a "type" that is not text raises InvalidOperationException.
    /// </summary>
    static void Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            var v = entry.Value;
            if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("type", out var type) || !v.TryGetProperty("value", out var raw))
                throw new FormatException($"entry '{entry.Name}' has no type and value");
            values[entry.Name] = type.GetString() switch
            {
                "int" => new PrefValue(PrefKind.Int, raw.GetInt32(), null),
                "float" => new PrefValue(PrefKind.Float, raw.GetDouble(), null),
                "string" => new PrefValue(PrefKind.String, 0, raw.GetString() ?? throw new FormatException($"entry '{entry.Name}' is not a string")),
                var other => throw new FormatException($"entry '{entry.Name}' has an unknown type '{other}'"),
            };
        }
    }

    static void MoveAside(string path, string reason)
    {
        var aside = SavedFile.MoveAside(path, out var failure);
        if (aside != null)
        {
            EngineLog.Warn($"the saved state '{path}' could not be read ({reason}); it was moved to '{aside}' and the game starts from fresh state.");
            return;
        }
        // The bad file cannot be moved: leave it alone and keep the state in memory only, so it is never overwritten.
        store.writeFailureReported = true;
        // Write compares against this path, so later changes stay in the dictionary and the bad
        // file is left as it is.
        store.blockedPath = path;
        EngineLog.Warn($"the saved state '{path}' could not be read ({reason}) nor moved aside ({failure}); progress is kept in memory only.");
    }

    static void Write()
    {
        if (store.blockedPath != null) return;
        var file = store.Writer();
        try
        {
            var writer = file.BeginJson();
            writer.WriteStartObject();
            foreach (var (key, v) in values)
            {
                writer.WriteStartObject(key);
                switch (v.kind)
                {
                    case PrefKind.Int: writer.WriteString("type", "int"); writer.WriteNumber("value", (int)v.number); break;
                    case PrefKind.Float: writer.WriteString("type", "float"); writer.WriteNumber("value", (float)v.number); break;
                    default: writer.WriteString("type", "string"); writer.WriteString("value", v.text); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            file.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (store.writeFailureReported) return;
            store.writeFailureReported = true;
            EngineLog.Warn($"the saved state could not be written to '{file.path}' ({e.Message}); progress is kept in memory only.");
        }
    }

    enum PrefKind { Int, Float, String }

    /// <summary>
    /// A double holds every int and every float exactly, so one number field serves both kinds;
    /// text is used by strings only.
    /// </summary>
    readonly record struct PrefValue(PrefKind kind, double number, string? text);
}
