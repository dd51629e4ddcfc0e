/// <summary>
/// Steps through colour schemes, loading each one's saved colours into the materials and the editor
/// beside it. Schemes can be kept in the data folder, one file each; a file that cannot be read is
/// refused with its name and why, and the others still load.
/// </summary>
public sealed class ColorScheme : Behaviour
{
    public const string FolderName = "colour schemes";
    const string Extension = ".scheme.json";

    public ColorSchemeData[] dataList = [];
    public int schemeIndex;

    /// <summary>Puts the current scheme on as the editor starts: after the scene's other objects have set
    /// their materials up (a level's theme overwrites the floor's), so the scheme's colours are the ones shown.</summary>
    public bool loadOnStart;

    public CanvasColorPicker picker => GetComponent<CanvasColorPicker>()!;

    public static string folder => Path.Combine(Prefs.dataDirectory, FolderName);

    /// <summary>The editor's colours are saved into the current scheme, which then shares the editor's array.</summary>
    public void Save()
    {
        picker.SaveColor();
        SaveScheme(picker.materialColors);
    }

    public void SaveScheme(MaterialColor[] input) => dataList[schemeIndex].list = input;

    protected override void Start()
    {
        if (loadOnStart) Load();
    }

    public void Load()
    {
        if (dataList.Length == 0) return;
        // A level file may set any index: it counts round the schemes.
        schemeIndex = (int)(((long)schemeIndex % dataList.Length + dataList.Length) % dataList.Length);
        var scheme = dataList[schemeIndex];
        foreach (var entry in scheme.list) entry.RestoreColor();
        picker.materialColors = scheme.list;
        picker.InitList();
        picker.selectedIndex = 0;
    }

    public void Next()
    {
        if (dataList.Length == 0) return;
        schemeIndex = (int)(((long)schemeIndex + 1) % dataList.Length);
        Load();
    }

    /// <summary>Writes the current scheme to the data folder under its name; null, with the reason in the
    /// log, when it cannot be written (the scheme itself keeps the colours for this run).</summary>
    public string? SaveToDataFolder()
    {
        var scheme = dataList[schemeIndex];
        var path = Path.Combine(folder, FileName(scheme.name) + Extension);
        try
        {
            scheme.Save(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"colour scheme '{scheme.name}' could not be kept in '{path}' ({e.Message}); it is kept for this run only.");
            return null;
        }
    }

    /// <summary>
    /// Takes in every readable scheme of the data folder; each refused file is named in the log with its
    /// reason, and a folder that cannot be read leaves the game's own schemes. Returns how many were read.
    /// A kept scheme stands in place of the game's scheme of its name: keeping a scheme is how the player's
    /// Save outlives the run, as Save replaces the current scheme's colours within one, and the game's own
    /// colours come back when the file goes.
    /// </summary>
    public int LoadFromDataFolder(Func<string, Material?> findMaterial)
    {
        if (!Directory.Exists(folder)) return 0;
        string[] paths;
        try
        {
            paths = Directory.GetFiles(folder, "*" + Extension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"the colour schemes folder '{folder}' cannot be read ({e.Message}); the game's own schemes are used.");
            return 0;
        }
        var loaded = new List<ColorSchemeData>(dataList);
        int read = 0;
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var scheme = ColorSchemeData.Load(path, findMaterial, out var problem);
            if (scheme == null)
            {
                EngineLog.Warn($"colour scheme '{path}' refused: {problem}");
                continue;
            }
            int same = loaded.FindIndex(s => s.name == scheme.name);
            if (same >= 0) loaded[same] = scheme;
            else loaded.Add(scheme);
            read++;
        }
        dataList = loaded.ToArray();
        return read;
    }

    // A name typed by the player becomes a file name of letters, digits, spaces, dashes and underscores only.
    static string FileName(string name)
    {
        var safe = new string(name.Select(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_' ? c : '_').ToArray()).Trim();
        return safe.Length == 0 ? "scheme" : safe;
    }
}
