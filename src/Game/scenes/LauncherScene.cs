/// <summary>
/// Scene 0: the persistent launcher and level loader, which open the saved level (or, for a run
/// started with a level number, that level) as soon as the loader starts.
/// </summary>
public static class LauncherScene
{
    public static void Build()
    {
        new SceneObject("GameLauncher").AddComponent<GameLauncher>();
        new SceneObject("LevelLoader").AddComponent<LevelLoader>();
        if (GameSettings.current.level is { } level && !LevelJump.used)
            new SceneObject("LevelJump").AddComponent<LevelJump>().level = level;
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
    }
}
