/// <summary>
/// What a level scene shows instead of a level whose file was refused: the file, the place and the
/// reason, and a Retry button, pressed by Enter too, that builds the scene again (so a file fixed
/// meanwhile is read anew).
/// </summary>
public static class LevelErrorScreen
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(LevelFileException error)
    {
        GameRun.Refuse(error);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.16f, 0.12f, 0.18f);

        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>().referenceResolution = new Vector2(1280, 720);
        var t = root.transform;
        UiParts.Label(t, "Title", "This level cannot be played", 52, new Color(1, 0.75f, 0.4f), Centre, new Vector2(0, 170), 1200);
        // A file that cannot be read at all has no line to point at.
        var place = error.line == 0 ? error.fileName : $"{error.fileName}, line {error.line}, column {error.column}";
        UiParts.Label(t, "Place", place, 34, Color.white, Centre, new Vector2(0, 80), 1200);
        UiParts.Label(t, "Reason", error.reason, 30, new Color(0.85f, 0.85f, 0.9f), Centre, new Vector2(0, 20), 1240);
        var retry = UiParts.Button(t, "Retry", new Color(0.86f, 0.3f, 0.3f), Centre, new Vector2(0, -120));
        retry.onClick.AddListener(LevelLoader.ReloadLevel);
        root.AddComponent<EnterKeyButton>().button = retry;
    }
}
