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

    public CanvasColorPicker picker => GetComponent<CanvasColorPicker>()!;

    public static string folder => Path.Combine(Prefs.dataDirectory, FolderName);

    /// <summary>The editor's colours are saved into the current scheme, which then shares the editor's array.</summary>
    public void Save()
    {
        picker.SaveColor();
        SaveScheme(picker.materialColors);
    }

    public void SaveScheme(MaterialColor[] input) => dataList[schemeIndex].list = input;

    public void Load()
    {
        var scheme = dataList[schemeIndex];
        foreach (var entry in scheme.list) entry.RestoreColor();
        picker.materialColors = scheme.list;
        picker.InitList();
        picker.selectedIndex = 0;
    }

    public void Next()
    {
        schemeIndex = (schemeIndex + 1) % dataList.Length;
        Load();
    }

    /// <summary>Writes the current scheme to the data folder under its name.</summary>
    public string SaveToDataFolder()
    {
        var scheme = dataList[schemeIndex];
        var path = Path.Combine(folder, FileName(scheme.name) + Extension);
        scheme.Save(path);
        return path;
    }

    /// <summary>
    /// Takes in every readable scheme of the data folder, a kept scheme in place of the one of its name;
    /// each refused file is named in the log with its reason. Returns how many were read.
    /// </summary>
    public int LoadFromDataFolder(Func<string, Material?> findMaterial)
    {
        if (!Directory.Exists(folder)) return 0;
        var loaded = new List<ColorSchemeData>(dataList);
        int read = 0;
        foreach (var path in Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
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
