/// <summary>
/// A figure laid out for sliding and clashing: the root (player, contact collider and kinematic body)
/// stands on the floor with the newest stack piece at its origin; a probe above its own tile and one
/// a unit out in each board direction; the stack directly under the origin; the visual standing on
/// top of the column, turned by the player and toward its travel, with its "Model" animated and
/// stretched and its "Body" as the rim-light slot; a soft shadow on the floor (and a ring round the
/// human's figure); a knock-away trail and a moving dust trail. Components keep their defaults.
/// </summary>
public static class FigurePrefab
{
    private const float ProbeHeight = 0.6f;
    private const float FacingTravel = 0.25f;

    /// <summary>Where the drawn shape and its body lie under the visual, for what rides on it or tints it.</summary>
    public const string ShapePath = "Stretch/Shape";
    public const string BodyPath = ShapePath + "/Body";

    public static Player Build(Transform? parent, Vector3 tileTop, Color color, int playerIndex)
    {
        var root = new SceneObject(playerIndex == 1 ? "Player" : "Rival" + playerIndex) { layer = GameLayers.Figure };
        root.SetActive(false);
        if (parent != null) root.transform.SetParent(parent, false);
        root.transform.position = tileTop + new Vector3(0, PiecePrefab.Height * 0.5f, 0);

        var player = root.AddComponent<Player>();
        player.playerIndex = playerIndex;
        var contact = root.AddComponent<BoxCollider>();
        contact.size = new Vector3(0.8f, 1f, 0.8f);
        contact.center = new Vector3(0, 0.4f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        player.centerDetector = Detector(root.transform, "CenterDetector", Vector3.Zero);
        player.forwardDetector = Detector(root.transform, "ForwardDetector", Vector3.UnitZ);
        player.backDetector = Detector(root.transform, "BackDetector", -Vector3.UnitZ);
        player.leftDetector = Detector(root.transform, "LeftDetector", -Vector3.UnitX);
        player.rightDetector = Detector(root.transform, "RightDetector", Vector3.UnitX);

        var stackObject = Child(root.transform, "Stack", Vector3.Zero);
        player.stack = stackObject.AddComponent<PlayerStack>();
        player.stack.pieceTemplate = PiecePrefab.Build(root.transform);
        stackObject.AddComponent<StackTopSquash>().stack = player.stack;

        var visual = Child(stackObject.transform, "Visual", new Vector3(0, -PiecePrefab.Height * 0.5f, 0));
        player.visual = visual.transform;
        // Until its first slide a figure looks at the viewer, so its face is the first thing seen.
        visual.transform.localRotation = QuaternionUtil.AngleAxis(180, Vector3.UnitY);
        player.animator = visual.AddComponent<Animator>();
        player.animator.AddState(FigureAnimations.wobbling);
        player.animator.AddState(FigureAnimations.fall1);
        var paint = GameAssets.Lit("Figure", color);
        var shape = BuildModel(visual.transform, paint);
        player.leadShine = FeedbackPrefab.AddLeadShine(shape);
        root.AddComponent<FigureStopSquash>().player = player;

        var tint = root.AddComponent<FigureTint>();
        tint.playerIndex = playerIndex;
        // A flicker that has blinked the body draws it with a material of its own, which takes the colour too.
        var drawn = new[] { shape.Find("Body")!, shape.Find("Head")! }.Select(part => part.sceneObject.GetComponent<MeshRenderer>()!).ToArray();
        tint.painters.Add(c =>
        {
            paint.SetColor(Material.BaseColor, c);
            foreach (var renderer in drawn)
                if (renderer.hasOwnMaterial) renderer.material.SetColor(Material.BaseColor, c);
        });
        BoardDecals.Shadow(root.transform, -PiecePrefab.Height * 0.5f, 1.15f);
        if (playerIndex == 1)
        {
            var ring = BoardDecals.Ring(root.transform, -PiecePrefab.Height * 0.5f, 1.45f, color).GetComponent<MeshRenderer>()!.sharedMaterial!;
            tint.painters.Add(c => ring.SetColor(Material.BaseColor, BoardDecals.RingShade(c)));
        }

        var knockTrail = player.knockTrail = KnockTrail(root.transform, color);
        var moveTrail = player.moveTrail = MoveTrail(root.transform, color);
        tint.painters.Add(c => knockTrail.colorGradient = KnockShade(c));
        tint.painters.Add(c => moveTrail.startColor = DustShade(c));
        root.SetActive(true);
        return player;
    }

    static Gradient KnockShade(Color color) => Gradient.Between(color, color.WithAlpha(0));

    static Color DustShade(Color color) => Color.Lerp(color, Color.white, 0.5f);

    private static SceneObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new SceneObject(name) { layer = parent.sceneObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    private static TilesDetector Detector(Transform root, string name, Vector3 direction)
    {
        var go = Child(root, name, direction + new Vector3(0, ProbeHeight, 0));
        var ray = go.AddComponent<RayCast>();
        ray.layerMask = GameLayers.TileMask;
        var detector = go.AddComponent<TilesDetector>();
        detector.rayCasts = new[] { ray };
        return detector;
    }

    // The "Model" is the figure's logical body: the animator squashes and tumbles it and the stretch
    // agent on it copies that onto the drawn "Shape", which hangs under the agent's deformer so a slide
    // trails it out behind its leading edge. The eyes sit on the +Z side, the side the figure looks to.
    // Returns the drawn shape, for what rides on the body.
    private static Transform BuildModel(Transform visual, Material paint)
    {
        var tracker = visual.sceneObject.AddComponent<LastPos>();
        tracker.treashold = FacingTravel;
        var facing = visual.sceneObject.AddComponent<AutoFacing>();
        facing.lastPos = tracker;
        facing.keepUpright = true;
        facing.lerpSpeed = 14;

        var model = Child(visual, FigureAnimations.ModelPath, Vector3.Zero);
        var shape = Shape(visual, paint);

        var stretch = model.AddComponent<StretchAgent>();
        stretch.coreGO = shape;
        stretch.deformer = Child(visual, "Stretch", Vector3.Zero);
        stretch.pivot = 0.34f;
        stretch.factor = 2.5f;
        stretch.maxStretch = 1.3f;
        stretch.planar = true;
        return shape.transform;
    }

    /// <summary>The figure's drawn body, head and eyes in <paramref name="paint"/>, and nothing that moves them.</summary>
    public static SceneObject Shape(Transform parent, Material paint)
    {
        var shape = Child(parent, "Shape", Vector3.Zero);
        Part(shape.transform, "Body", GameAssets.sphere, paint, new Vector3(0, 0.32f, 0), new Vector3(0.68f, 0.64f, 0.68f));
        Part(shape.transform, "Head", GameAssets.sphere, paint, new Vector3(0, 0.8f, 0), new Vector3(0.48f));
        foreach (var side in new[] { -1f, 1f })
        {
            Part(shape.transform, "Eye", GameAssets.sphere, GameAssets.eyeWhite, new Vector3(0.095f * side, 0.85f, 0.175f), new Vector3(0.13f, 0.15f, 0.1f));
            Part(shape.transform, "Pupil", GameAssets.sphere, GameAssets.face, new Vector3(0.1f * side, 0.85f, 0.22f), new Vector3(0.07f, 0.09f, 0.05f));
        }
        return shape;
    }

    public static SceneObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = Child(parent, name, position);
        go.transform.localScale = scale;
        GameAssets.AddMesh(go, mesh, material);
        return go;
    }

    private static TrailRenderer KnockTrail(Transform root, Color color)
    {
        var trail = Child(root, "KnockTrail", new Vector3(0, 0.4f, 0)).AddComponent<TrailRenderer>();
        trail.sharedMaterial = GameAssets.trail;
        trail.time = 0.35f;
        trail.startWidth = 0.6f;
        trail.colorGradient = KnockShade(color);
        return trail;
    }

    private static ParticleSystem MoveTrail(Transform root, Color color)
    {
        var dust = Child(root, "MoveTrail", Vector3.Zero).AddComponent<ParticleSystem>();
        dust.sharedMaterial = GameAssets.dust;
        dust.playOnAwake = false;
        dust.maxParticles = 64;
        dust.rateOverDistance = 6;
        dust.startLifetime = new Vector2(0.25f, 0.5f);
        dust.startSpeed = new Vector2(0.2f, 0.6f);
        dust.startSize = new Vector2(0.08f, 0.16f);
        dust.startColor = DustShade(color);
        dust.gravityModifier = 0;
        dust.spreadAngle = 60;
        return dust;
    }
}
