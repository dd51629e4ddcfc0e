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
    }

    static Loading loading => Runtime.State<Loading>();
    static IReadOnlyList<SceneEntry> buildList => loading.buildList;

    public static event Action<Scene>? sceneLoaded
    {
        add => loading.sceneLoaded += value;
        remove => loading.sceneLoaded -= value;
    }

    public static int sceneCount => buildList.Count;
    public static Scene activeScene => Runtime.current.activeScene;
    public static int activeSceneIndex => activeScene.buildIndex;
    public static string activeSceneName => activeScene.name;

    public static void SetBuildList(IReadOnlyList<SceneEntry> scenes) => loading.buildList = scenes;

    public static SceneEntry GetEntry(int index) => buildList[index];

    public static void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build list has {buildList.Count} scenes.");
        Runtime.current.RequestSceneLoad(buildIndex);
    }

    public static void LoadScene(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].name == name) { LoadScene(i); return; }
        throw new ArgumentException($"No scene named '{name}' is in the build list.", nameof(name));
    }

    internal static void RaiseLoaded(Scene scene) => loading.sceneLoaded?.Invoke(scene);
}
