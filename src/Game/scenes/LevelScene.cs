using TamrinGUI;

/// <summary>
/// Builds a level scene from its file, as a scene editor would have laid it out: the managers, the
/// panels, the board's tiles with walls round it and a bottom under it, the figures on their start
/// tiles, the rivals' decision makers, a camera that keeps the whole board and every stack in view;
/// then the file's overrides. A refused file builds the error screen instead.
/// </summary>
public static class LevelScene
{
    public const float FieldOfView = 32;
    static Color HumanColor => FigurePalette.Of(1);

    /// <summary>Reads and builds; anything wrong with the file shows the error screen.</summary>
    public static void Build(string path) => Build(path, null);

    /// <summary>Builds the level file at <paramref name="path"/>, or <paramref name="text"/> under its name when given
    /// (a tool's generated level); a level being replayed builds from the replay's text. Null when it is refused
    /// and the error screen is shown.</summary>
    public static LevelBoardView? Build(string path, string? text)
    {
        LevelFile level;
        try
        {
            level = LevelComponentTypes.reader.Read(Path.GetFileName(path), Replays.BeginLevel(path, text));
        }
        catch (LevelFileException error)
        {
            LevelErrorScreen.Build(error);
            return null;
        }
        return Build(level);
    }

    public static LevelBoardView Build(LevelFile level)
    {
        var groups = new LevelGroups();
        var settings = GameSettings.current;
        // Figures are held still by their constraints and tiles are found by rays, so a figure touching
        // the tiles under it is only work for the solver: only figures meeting figures make a contact.
        Physics.IgnoreLayerCollision(GameLayers.Tile, GameLayers.Figure, true);

        var managers = new SceneObject("Level");
        managers.AddComponent<LevelManager>();
        managers.AddComponent<CheckLevelStart>();
        managers.AddComponent<SlowMotion>();
        if (settings.debug)
        {
            managers.AddComponent<SceneTileCheat>();
            managers.AddComponent<BugReportKey>();
            managers.AddComponent<TimeHacking>();
        }
        groups.scene.Add(managers);
        var ui = PanelsPrefab.Build(level.title, LevelLoader.levelNumber);
        groups.scene.Add(ui.sceneObject);
        ui.sceneObject.AddComponent<StarRating>().boardTiles = level.board.tileCount;

        var board = level.board;
        var root = new SceneObject("Board");
        var view = root.AddComponent<LevelBoardView>();
        root.AddComponent<StateDigest>().view = view;
        view.level = level;
        view.tiles = new SceneTile?[board.width * board.depth];
        var popBlips = BlipPrefab.Pool(root.transform, "Pop blips", 8, 0.42f, new Color(0.3f, 0.6f, 1f, 0.8f));
        var tiles = TilePrefab.KeptPool();
        tiles.Prewarm(board.tileCount);
        for (var z = 0; z < board.depth; z++)
        for (var x = 0; x < board.width; x++)
        {
            if (!board.HasTile(x, z)) continue;
            var tile = TilePrefab.Spawn(tiles, root.transform, new Vector3(x, 0, z));
            view.tiles[z * board.width + x] = tile;
            tile.popBlips = popBlips;
            groups.tiles.Add(tile.sceneObject);
        }
        BoardSurroundings.Build(root.transform, board);
        var camera = BuildCamera();
        groups.scene.Add(camera);
        var theme = Themes.Build();
        groups.scene.Add(theme);

        view.human = Figure(root.transform, board.humanStart, HumanColor, 1);
        groups.scene.Add(BuildSteering(view.human));
        groups.human.Add(view.human.sceneObject);
        foreach (var start in board.rivalStarts)
        {
            var rival = Figure(root.transform, start.cell, RivalColor(start.playerIndex), start.playerIndex);
            AddDecisionMaker(rival, view);
            view.rivals.Add(rival);
            groups.rivals.Add((rival.sceneObject, start.playerIndex));
        }
        var closeUp = CameraRigPrefab.Build(view, FieldOfView, groups.scene);
        // After the board camera, so that the stroke is laid where the camera frames the board this frame.
        var firstSlide = StartHandPlacer.FirstSlide(board);
        PanelsPrefab.StrokeOver(ui, view.human.transform, new Vector3(firstSlide.x, 0, firstSlide.z));
        StarMeterPrefab.Build(ui.inGamePanel.transform.Find(PanelsPrefab.HeadingContent)!, view.human.stack, board.tileCount, ui.GetComponent<StarRating>()!);
        closeUp.panel = ui.failPanel;
        var why = WhyReplayPrefab.Build(ui, view, FieldOfView + 8, groups.scene);
        var end = FeedbackPrefab.Build(view, closeUp);
        ui.endHold!.end = end;
        groups.scene.Add(end.sceneObject);
        var checkPoints = new List<CheckPoint>();
        foreach (var cell in board.checkPoints)
        {
            var checkPoint = CheckPointPrefab.Build(root.transform, new Vector3(cell.x, 0, cell.z));
            checkPoints.Add(checkPoint);
            groups.checkPoints.Add(checkPoint.sceneObject);
        }
        why.hud = BoardHudPrefab.Build(FiguresWithColours(view), checkPoints, teachRule: LevelLoader.levelNumber == 1 && !RuleHint.seen);
        groups.scene.Add(why.hud);
        groups.scene.Add(ColorEditorPrefab.InLevel());
        if (settings.autoplay) managers.AddComponent<AutoplayBot>().view = view;
        var music = managers.AddComponent<MusicDirector>();
        music.view = view;
        music.theme = theme.GetComponent<ThemeManager>();

        groups.Apply(level.overrides);
        // A tile is put right by what play changes in it, not by what a level's settings do: tiles a level set go with it.
        if (groups.tilesSet)
            foreach (var tile in groups.tiles) tiles.Disown(tile);
        SharePieces(view, board.tileCount);
        // A rival's look follows the character its level file gives it.
        foreach (var rival in view.rivals) RivalLookPrefab.Dress(rival.GetComponent<AIController>()!);
        // After the panels, so that it is drawn over them.
        if (settings.debug) AddDebugOverlay();
        return view;
    }

    /// <summary>
    /// Pieces look alike whoever carries them, so the figures share one pool, holding from the start as many
    /// as the board has tiles, or what the figures ask for together where that is more (a small board whose
    /// tiles come back while the stacks grow): until tiles come back the figures together cannot carry more
    /// than the board, so no collect clones, and a pool of the board's size per figure cost a large board
    /// thousands of pieces at its load. The pool is the run's, kept from level to level, so a load clones only
    /// what this level needs beyond what the levels before it did; the figures' spoils are kept the same way.
    /// </summary>
    static void SharePieces(LevelBoardView view, int tileCount)
    {
        var figures = FiguresWithColours(view);
        // Every clash knocks one figure out for the rest of the level, so a level holds one clash fewer than it has
        // figures, each throwing a dozen spoils at most; those still flying as a level goes are called home first.
        FeedbackPrefab.SpoilPool().Prewarm(Player.MaxSpoils * (figures.Count - 1));
        int prewarm = Math.Max(tileCount, figures.Sum(f => f.Item1.stack.prewarmPieces));
        var pool = PiecePrefab.KeptPool();
        pool.Prewarm(prewarm);
        foreach (var (figure, _) in figures) figure.stack.SharePieces(pool);
    }

    static List<(Player, Color)> FiguresWithColours(LevelBoardView view)
    {
        var figures = new List<(Player, Color)> { (view.human, HumanColor) };
        foreach (var rival in view.rivals) figures.Add((rival, RivalColor(rival.playerIndex)));
        return figures;
    }

    static Color RivalColor(int playerIndex) => FigurePalette.Of(playerIndex);

    /// <summary>One panel for the whole run, so that hiding it with its key holds across levels.</summary>
    static void AddDebugOverlay()
    {
        if (SceneObject.Find(nameof(DebugOverlay)) != null) return;
        var go = new SceneObject(nameof(DebugOverlay));
        go.AddComponent<DebugOverlay>();
        Objects.DontDestroyOnLoad(go);
    }

    /// <summary>Swipes, the arrow keys, WASD, a gamepad's d-pad and stick flicks all steer the human's figure.</summary>
    static SceneObject BuildSteering(Player human)
    {
        var go = new SceneObject("Steering");
        var swipe = go.AddComponent<SwipeInput>();
        swipe.player = human;
        go.AddComponent<SwipeDetector>().swiped += swipe.OnDelta;
        go.AddComponent<StickInput>().swipe = swipe;
        foreach (var (up, down, left, right) in SteeringKeys.sets) Keys(go, human, up, down, left, right);
        return go;
    }

    static void Keys(SceneObject go, Player human, Key up, Key down, Key left, Key right)
    {
        var keys = go.AddComponent<KeyboardInput>();
        keys.player = human;
        (keys.up, keys.down, keys.left, keys.right) = (up, down, left, right);
    }

    static Player Figure(Transform parent, GridPoint cell, Color color, int playerIndex)
    {
        var player = FigurePrefab.Build(parent, new Vector3(cell.x, 0, cell.z), color, playerIndex);
        player.lastTilePos = player.transform.position;
        FeedbackPrefab.AddBurstPuff(player, color);
        FeedbackPrefab.AddSpoils(player, parent);
        player.standBlip = BlipPrefab.Build(parent, player.name + " stand blip", new Vector3(cell.x, 0, cell.z), 0.9f, color);
        var blipDisc = player.standBlip.GetComponent<Disc>()!;
        player.GetComponent<FigureTint>()!.painters.Add(c => blipDisc.color = c);
        // Two kinematic bodies never report a contact, and rivals clash with each other too: every
        // figure's body is dynamic, held completely still by its constraints, and moved by its tweens.
        var body = player.sceneObject.GetComponent<Rigidbody>()!;
        body.isKinematic = false;
        body.constraints = RigidbodyConstraints.FreezeAll;
        var contact = player.sceneObject.AddComponent<PlayerCollider>();
        contact.player = player;
        player.mainCollider = contact;
        player.rimFlicker = player.sceneObject.AddComponent<RimFlicker>();
        player.rimFlicker.mainRenderer = player.visual.Find(FigurePrefab.BodyPath)!.sceneObject.GetComponent<MeshRenderer>()!;
        return player;
    }

    /// <summary>Disabled until the level starts, as the decision maker waits for the first touch.</summary>
    static void AddDecisionMaker(Player rival, LevelBoardView view)
    {
        var ai = rival.sceneObject.AddComponent<AIController>();
        ai.player = rival;
        ai.humanPlayer = view.human;
        ai.board = view;
        ai.forwardDetector = rival.forwardDetector;
        ai.backDetector = rival.backDetector;
        ai.leftDetector = rival.leftDetector;
        ai.rightDetector = rival.rightDetector;
        ai.enabled = false;
    }

    /// <summary>The rig's cameras, added once the figures exist, place it.</summary>
    static SceneObject BuildCamera()
    {
        var go = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.skybox = Themes.sky;
        return go;
    }
}
