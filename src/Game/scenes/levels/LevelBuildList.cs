/// <summary>The playing order of the designed levels: the build-list file names one level file per
/// line, relative to its own folder. A name may appear only once; whether each file reads is found
/// out when its level is built, so one broken level does not stop the others.</summary>
public static class LevelBuildList
{
    public const string FileName = "levels.txt";

    public static IReadOnlyList<string> Read(string fileName, string text)
    {
        var names = new List<string>();
        var seen = new Dictionary<string, int>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var name = lines[i].Trim();
            if (name.Length == 0 || name.StartsWith('#')) continue;
            var column = lines[i].Length - lines[i].TrimStart().Length + 1;
            // A control character (a NUL from a damaged file) is no file name the system would open.
            if (name.IndexOfAny(['/', '\\']) >= 0 || name.StartsWith('.') || name.Any(char.IsControl))
                throw new LevelFileException(fileName, i + 1, column, $"'{name}' must be a file name in the levels folder");
            if (seen.TryGetValue(name, out var first))
                throw new LevelFileException(fileName, i + 1, column, $"'{name}' is listed twice (first on line {first})");
            seen[name] = i + 1;
            names.Add(name);
        }
        if (names.Count == 0) throw new LevelFileException(fileName, lines.Length, 0, "the build list names no level");
        return names;
    }
}
