/// <summary>
/// A stand-in level until the designed levels are played from the launcher: one board with a few
/// holes, the human's figure steered by swipes, arrow keys and WASD (or, with --autoplay, by a bot that
/// keeps sliding), the level state and the panels.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    private const int Width = 8;
    private const int Depth = 7;

    public static SceneEntry entry => new(Name, Build);

    public static void Build()
    {
        new SceneObject("LevelManager").AddComponent<LevelManager>();
        new SceneObject("SlowMotion").AddComponent<SlowMotion>();
        BoardPrefab.Build(Width, Depth, HasTile);
        var player = FigurePrefab.Build(null, new Vector3(1, 0, 1), new Color(0.25f, 0.55f, 0.95f), 1);
        BuildSteering(player);
        if (GameSettings.current.autoplay) Autoplay(player);
        BuildCamera();
        PanelsPrefab.Build("Sandbox");
    }

    // A ring of floor around two holes, so slides stop in the middle of the board as well as at its edge.
    private static bool HasTile(int x, int z) => !((x == 3 && z == 3) || (x == 5 && z is 1 or 2) || (x == 6 && z == 5));

    private static void BuildSteering(Player player)
    {
        var go = new SceneObject("Steering");
        go.AddComponent<CheckLevelStart>();
        var swipe = go.AddComponent<SwipeInput>();
        swipe.player = player;
        go.AddComponent<SwipeDetector>().swiped += swipe.OnDelta;
        Keys(go, player, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow);
        Keys(go, player, Key.W, Key.S, Key.A, Key.D);
    }

    private static void Autoplay(Player player)
    {
        var bot = player.sceneObject.AddComponent<KeepSliding>();
        bot.player = player;
        bot.startsLevel = true;
    }

    private static void Keys(SceneObject go, Player player, Key up, Key down, Key left, Key right)
    {
        var keys = go.AddComponent<KeyboardInput>();
        keys.player = player;
        keys.up = up;
        keys.down = down;
        keys.left = left;
        keys.right = right;
    }

    private static void BuildCamera()
    {
        var go = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.55f, 0.75f, 0.95f);
        var (position, rotation) = new BoardFraming().Frame(Vector2.Zero, new Vector2(Width - 1, Depth - 1), camera.fieldOfView, camera.aspect);
        go.transform.position = position;
        go.transform.rotation = rotation;
    }
}
