/// <summary>
/// Picks the scene to play and loads it. Scene 0 is the launcher; scenes 1..levelCount are the
/// designed levels in order. "LevelProgress" is the number of the level to play next; once it passes
/// the last designed level every level comes from a shuffle bag of all level numbers.
/// A win counts the moment the level is complete, so closing the window on the win panel keeps it;
/// Next then only opens what the win made next. A designed level, saved or asked for by number, is
/// followed by the one after it, and the saved number only ever rises.
/// </summary>
public sealed class LevelLoader : PersistentSingleton<LevelLoader>
{
    private const string ProgressKey = "LevelProgress";

    public ShuffleBag<int> levelBag = new();

    // The designed level being played in order, 0 for one drawn from the bag; and whether its win is counted.
    [NonSerialized] private int playing;
    [NonSerialized] private bool winCounted;

    public static int levelCount => Scenes.sceneCount - 1;

    /// <summary>Never below 1, whatever the saved state holds, so a damaged save opens the first level.</summary>
    public static int level
    {
        get => Math.Max(1, Prefs.GetInt(ProgressKey, 1));
        set => Prefs.SetInt(ProgressKey, value);
    }

    public static bool hasPlayedAllLevels => level > levelCount;

    /// <summary>The number of the level being played, as the player counts: past the last designed level it keeps counting.</summary>
    public static int levelNumber => instance is { playing: > 0 } loader ? loader.playing : level;

    protected override void Start()
    {
        if (instance != this) return;
        InitLevelBag();
        LoadLevelOnStart();
    }

    /// <summary>Counts the win of the level being played, once: the saved number moves on to what comes next.</summary>
    public static void KeepWin()
    {
        // A level file tried from elsewhere is no step of the campaign.
        if (instance == null || instance.winCounted || GameSettings.current.levelFile != null) return;
        instance.winCounted = true;
        level = instance.playing > 0 ? Math.Max(level, instance.playing + 1) : Raised(level);
    }

    // Saturates: one past int.MaxValue would wrap to a negative level.
    static int Raised(int number) => number == int.MaxValue ? number : number + 1;

    public static void LoadNewLevel()
    {
        if (instance == null)
        {
            ReloadLevel();
            return;
        }
        KeepWin();
        int next = instance.playing > 0 ? instance.playing + 1 : 0;
        if (next >= 1 && next <= levelCount) instance.LoadLevel(next);
        else instance.LoadRandomLevel();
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

    public void LoadNextLevel() => LoadLevel(level);

    /// <summary>Opens designed level <paramref name="number"/>; winning it leads on to the one after.</summary>
    public void LoadLevel(int number)
    {
        playing = number;
        winCounted = false;
        Scenes.LoadScene(number);
    }

    /// <summary>Never replays the level just played while there is another one to play.</summary>
    public void LoadRandomLevel()
    {
        playing = 0;
        winCounted = false;
        Scenes.LoadScene(levelBag.Next(Scenes.activeSceneIndex));
    }
}
