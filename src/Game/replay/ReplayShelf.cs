/// <summary>
/// The last few levels' replays, kept in the data folder's <see cref="FolderName"/> so a player who met a
/// fault can send one: numbered in the order they were played, the oldest dropped past <see cref="Kept"/>,
/// each written the atomic way. A folder that cannot be written is said once; the game goes on.
/// </summary>
public static class ReplayShelf
{
    public const string FolderName = "replays";
    public const int Kept = 5;
    const string Extension = ".replay";

    sealed class Slot
    {
        public bool warned;
    }

    public static string folder => Path.Combine(Prefs.dataDirectory, FolderName);

    /// <summary>The kept replays, oldest first.</summary>
    public static IReadOnlyList<string> files =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>Keeps <paramref name="replay"/> as the newest; the path it was written to, or null when it could not be.</summary>
    public static string? Keep(ReplayFile replay, string name)
    {
        try
        {
            var kept = files;
            int next = kept.Count == 0 ? 1 : Number(kept[^1]) + 1;
            var path = Path.Combine(folder, $"{next:D6}-{string.Concat(name.Where(char.IsLetterOrDigit))}{Extension}");
            ReplayFormat.Save(path, replay);
            for (int i = 0; i <= kept.Count - Kept; i++) File.Delete(kept[i]);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var slot = Runtime.State<Slot>();
            if (!slot.warned) EngineLog.Warn($"the replays folder '{folder}' cannot be written ({e.Message}); levels are not kept as replays.");
            slot.warned = true;
            return null;
        }
    }

    static int Number(string path)
    {
        var name = Path.GetFileName(path);
        int dash = name.IndexOf('-');
        return dash > 0 && int.TryParse(name.AsSpan(0, dash), out var n) ? n : 0;
    }
}
