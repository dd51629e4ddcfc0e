/*
 * Feeds a pipe or an oversized file to each of four readers: playing a level file, validating one,
 * loading a colour scheme and loading the settings. The test puts the odd file where the chosen
 * reader looks, works out the expected message, and runs Read through OddFiles.Within. Read brings
 * the four readers to one shape, an exit code and the text reported.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

/// <summary>
/// Every file the player can point the game at, given as a pipe or as a file far larger than any of its
/// kind: each is refused at once with its name and why, and the run goes on (or ends with its exit code).
/// </summary>
public sealed class OddInputFileTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps the files of different cases apart.
    /// </summary>
    readonly string directory = Path.Combine(Path.GetTempPath(), "stackslide-odd-input-" + Guid.NewGuid().ToString("N"));

    public OddInputFileTests() => Directory.CreateDirectory(directory);

    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// Four readers times two oddities make eight cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var reader in new[] { "level file", "validate", "scheme", "settings" })
        foreach (var oddity in new[] { "pipe", "large" })
            cases.Add(reader, oddity);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pipe_or_an_oversized_file_is_refused_with_its_name_and_why(string reader, string oddity)
    {
        // Where pipes are not supported the case passes without checking anything.
        if (oddity == "pipe" && !OddFiles.supported) return;
        // Each reader has its own place to look and its own size limit; for the settings it is 1
        // << 20 bytes, or 1 MB.
        var (path, cap) = reader switch
        {
            "scheme" => (Path.Combine(directory, ColorScheme.FolderName, "Dusk.scheme.json"), ColorSchemeData.MaxBytes),
            "settings" => (Path.Combine(directory, PlayerSettings.fileName), 1 << 20),
            _ => (Path.Combine(directory, "odd.level"), LevelFileText.MaxBytes),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string? pipe = null;
        if (oddity == "pipe") pipe = OddFiles.Pipe(path);
        else File.WriteAllText(path, new string(' ', cap + cap / 2));
        // The large file is one and a half times the limit, so a limit of 1 MB gives "1.5 MB, more
        // than the 1 MB". The shift by 20 turns bytes into whole megabytes.
        var why = oddity == "pipe" ? $"'{path}' is a pipe, not a regular file" : $"'{path}' is {(cap >> 20) * 1.5} MB, more than the {cap >> 20} MB read of such a file";

        var (code, said) = OddFiles.Within(() => Read(reader, path), pipe);

        // Only the two level file readers end with an exit code of their own; for the others Read
        // returns 0, because the run goes on.
        Assert.Equal(reader is "level file" or "validate" ? 1 : 0, code);
        Assert.Contains(why, said);
    }

    (int code, string said) Read(string reader, string path)
    {
        var errors = new StringWriter();
        switch (reader)
        {
            case "level file":
                var settings = new GameSettings { headless = true, frames = 30, level = 1, levelFile = path, dataDirectory = directory };
                return (GameRun.Start(settings, GameScenes.ForFile(path), new StringWriter(), errors), errors.ToString());
            case "validate":
                return (LevelValidator.Run([path], new StringWriter(), errors), errors.ToString());
        }
        var messages = new List<string>();
        using var host = new HeadlessHost(new HostOptions { dataDirectory = directory, log = messages.Add });
        // The refusal must leave a usable state: no scheme loaded, or the default settings. What
        // was said comes from the host's log.
        if (reader == "scheme") Assert.Equal(0, new SceneObject("Editor").AddComponent<ColorScheme>().LoadFromDataFolder(_ => null));
        else Assert.Equal(new PlayerSettings(), PlayerSettings.current);
        return (0, string.Join("\n", messages));
    }
}
