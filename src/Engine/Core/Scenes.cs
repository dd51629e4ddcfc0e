namespace Stackslide.Engine.Core;

/// <summary>
/// The build list of scenes (scene 0 is the launcher) and scene loading. A load replaces the loaded scene
/// at the end of the frame: every object not kept with DontDestroyOnLoad is destroyed, then the scene's
/// builder creates the new objects.
/// </summary>
public static class Scenes
{
    sealed class Loading
    {
        public IReadOnlyList<SceneEntry> buildList = Array.Empty<SceneEntry>();
        public Action<Scene>? sceneLoaded;
        public Action? sceneUnloading;
    }

    static Loading loading => Runtime.State<Loading>();
    static IReadOnlyList<SceneEntry> buildList => loading.buildList;

    /// <summary>Raised once a load has built the new scene's objects, at the end of the frame the load was asked in; the
    /// handlers belong to the runtime, so a new runtime starts with none.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => loading.sceneLoaded += value;
        remove => loading.sceneLoaded -= value;
    }

    /// <summary>
    /// Raised as a load begins, once the going scene's claims are released and before any of its objects is
    /// destroyed: what is kept across loads takes back here what it lent the scene.
    /// </summary>
    public static event Action? sceneUnloading
    {
        add => loading.sceneUnloading += value;
        remove => loading.sceneUnloading -= value;
    }

    /// <summary>Scenes in the build list; 0 until <see cref="SetBuildList"/>.</summary>
    public static int sceneCount => buildList.Count;

    /// <summary>The scene loaded last; during the frame a load is asked in, still the old one.</summary>
    public static Scene activeScene => Runtime.current.activeScene;

    /// <summary>The loaded scene's place in the build list; −1 before the first load.</summary>
    public static int activeSceneIndex => activeScene.buildIndex;

    /// <summary>The loaded scene's name; empty before the first load.</summary>
    public static string activeSceneName => activeScene.name;

    /// <summary>Gives the current runtime its scenes, kept as given (not copied); the loaded scene stays loaded.</summary>
    public static void SetBuildList(IReadOnlyList<SceneEntry> scenes) => loading.buildList = scenes;

    /// <summary>Scene <paramref name="index"/> of the build list; out of range throws.</summary>
    public static SceneEntry GetEntry(int index) => buildList[index];

    /// <summary>Asks for scene <paramref name="buildIndex"/> to replace the loaded one at the end of this frame (the same
    /// index restarts it); asked twice in a frame, the last ask wins. Out of range throws, now.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build list has {buildList.Count} scenes.");
        Runtime.current.RequestSceneLoad(buildIndex);
    }

    /// <summary>As <see cref="LoadScene(int)"/>, for the first scene of the build list named <paramref name="name"/> (exact,
    /// case-sensitive); no such scene throws.</summary>
    public static void LoadScene(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].name == name) { LoadScene(i); return; }
        throw new ArgumentException($"No scene named '{name}' is in the build list.", nameof(name));
    }

    internal static void RaiseLoaded(Scene scene) => loading.sceneLoaded?.Invoke(scene);

    internal static void RaiseUnloading() => loading.sceneUnloading?.Invoke();
}
