/// <summary>
/// Picks the scene to play and loads it. Scene 0 is the launcher; scenes 1..levelCount are the
/// designed levels in order. "LevelProgress" is the number of the level to play next; once it passes
/// the last designed level every level comes from a shuffle bag of all level numbers.
/// </summary>
public sealed class LevelLoader : PersistentSingleton<LevelLoader>
{
    private const string ProgressKey = "LevelProgress";

    public ShuffleBag<int> levelBag = new();

    public static int levelCount => Scenes.sceneCount - 1;

    public static int level
    {
        get => Prefs.GetInt(ProgressKey, 1);
        set => Prefs.SetInt(ProgressKey, value);
    }

    public static bool hasPlayedAllLevels => level > levelCount;

    protected override void Start()
    {
        if (instance != this) return;
        InitLevelBag();
        LoadLevelOnStart();
    }

    public static void LoadNewLevel()
    {
        if (instance == null)
        {
            ReloadLevel();
            return;
        }
        level += 1;
        if (hasPlayedAllLevels) instance.LoadRandomLevel();
        else instance.LoadNextLevel();
    }

    public static void ReloadLevel() => Scenes.LoadScene(Scenes.activeSceneIndex);

    public void InitLevelBag()
    {
        for (int i = 1; i <= levelCount; i++) levelBag.Add(i);
    }

    public void LoadLevelOnStart()
    {
        if (hasPlayedAllLevels) LoadRandomLevel();
        else LoadNextLevel();
    }

    public void LoadNextLevel() => Scenes.LoadScene(level);

    /// <summary>Never replays the level just played while there is another one to play.</summary>
    public void LoadRandomLevel() => Scenes.LoadScene(levelBag.Next(Scenes.activeSceneIndex));
}
