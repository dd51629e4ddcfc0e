/// <summary>
/// The game's build list: scene 0 the launcher, then one scene per designed level in the order of the
/// levels folder's build list. A build list that cannot be read leaves one scene that shows why.
/// </summary>
public static class GameScenes
{
    public static string levelsDirectory => Path.Combine(AppContext.BaseDirectory, "levels");

    public static IReadOnlyList<SceneEntry> Load(string? directory = null)
    {
        directory ??= levelsDirectory;
        var scenes = new List<SceneEntry> { new("Launcher", LauncherScene.Build) };
        var listPath = Path.Combine(directory, LevelBuildList.FileName);
        try
        {
            foreach (var name in LevelBuildList.Read(LevelBuildList.FileName, LevelFileText.Read(listPath)))
            {
                var path = Path.Combine(directory, name);
                scenes.Add(new SceneEntry(Path.GetFileNameWithoutExtension(name), () => LevelScene.Build(path)));
            }
        }
        catch (LevelFileException error)
        {
            scenes.Add(new SceneEntry("BrokenBuildList", () => LevelErrorScreen.Build(error)));
        }
        return scenes;
    }

    /// <summary>The launcher and the one level file at <paramref name="path"/>, wherever it lies; it plays as level 1.</summary>
    public static IReadOnlyList<SceneEntry> ForFile(string path)
    {
        var fullPath = Path.GetFullPath(path);
        return [new("Launcher", LauncherScene.Build), new(Path.GetFileNameWithoutExtension(fullPath), () => LevelScene.Build(fullPath))];
    }
}
