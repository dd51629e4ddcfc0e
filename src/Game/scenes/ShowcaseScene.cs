/// <summary>
/// A small scene that shows each piece of the platform until the game's own scenes exist: a board of
/// tiles (two shared materials, some tiles collected), a figure with a stack, a rim light and a wobble,
/// a trail and a confetti burst, a sky, axis markers, a label, a progress bar and a button.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// Tile centres run from 0 to 7 on both axes. The outline's corners, the camera's place and the
    /// shine's tile are written as numbers of their own, so a new size here means changing them by
    /// hand.
    /// </summary>
    const int BoardSize = 8;

    /// <summary>
    /// The order matters only near the end: the interface comes last because its button fires the
    /// confetti and its two world labels follow the axis ends, so both must exist by then.
    /// </summary>
    public static void Build()
    {
        var sky = new Material(Shader.sky, "Sky");
        sky.SetColor("_TopColor", new Color(0.36f, 0.58f, 0.9f));
        sky.SetColor("_HorizonColor", new Color(0.93f, 0.86f, 0.8f));
        sky.SetColor("_BottomColor", new Color(0.5f, 0.45f, 0.55f));
        RenderSettings.skybox = sky;

        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.transform.position = new Vector3(3.5f, 9f, -5.5f);
        // Camera and target share x = 3.5, the middle of tile centres 0 to 7, so the view has no
        // sideways turn and +X runs right and +Z away, as the hint text says. It drops 9 over 8.7
        // units of depth, about 46 degrees.
        camera.transform.LookAt(new Vector3(3.5f, 0f, 3.2f));

        BuildBoard();
        BuildFigure(new Vector3(2f, 0f, 2f));
        var confetti = BuildConfetti();
        BuildAxes(out var xEnd, out var zEnd);
        BuildInterface(confetti, xEnd, zEnd);
    }

    static void BuildBoard()
    {
        // One mesh serves all 64 tiles. It leaves out the bottom face, which a camera above the
        // board cannot see.
        var tile = Primitives.Box(BoxFaces.Top | BoxFaces.Sides);
        var light = new Material(Shader.lit, "Floor A") { color = new Color(0.93f, 0.9f, 0.84f) };
        var dark = new Material(Shader.lit, "Floor B") { color = new Color(0.78f, 0.74f, 0.7f) };
        var board = new SceneObject("Board");
        for (int x = 0; x < BoardSize; x++)
        {
            for (int z = 0; z < BoardSize; z++)
            {
                var go = new SceneObject($"Tile {x},{z}");
                go.transform.SetParent(board.transform, worldPositionStays: false);
                // Half the 0.3 height down, so that a box centred on its origin has its top at y =
                // 0, the level the figure, the shine and the outline are placed against.
                go.transform.localPosition = new Vector3(x, -0.15f, z);
                // Tiles stand one unit apart, so a width of 0.96 leaves a gap of 0.04 between
                // neighbours.
                go.transform.localScale = new Vector3(0.96f, 0.3f, 0.96f);
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.mesh = tile;
                // The parity of x + z gives the chequer: tile 0,0 is light, 1,0 and 0,1 are dark.
                // The materials are shared, so a colour change on one shows on all tiles of that
                // shade.
                renderer.sharedMaterial = (x + z) % 2 == 0 ? light : dark;
                // The figure has already collected the row it came along.
                renderer.enabled = !(z == 2 && x is > 2 and < 6);
            }
        }
        // Four corners are enough, as the loop draws the closing side. They lie 0.12 outside the
        // outer tiles' edges (-0.48 and 7.48) and 0.02 above the tile tops, so the line does not
        // fight with them for depth.
        var outline = board.AddComponent<LineRenderer>();
        outline.loop = true;
        outline.positionCount = 4;
        outline.SetPositions(new[] { new Vector3(-0.6f, 0.02f, -0.6f), new Vector3(-0.6f, 0.02f, 7.6f), new Vector3(7.6f, 0.02f, 7.6f), new Vector3(7.6f, 0.02f, -0.6f) });
        outline.startWidth = outline.endWidth = 0.06f;
        outline.sharedMaterial = new Material(Shader.unlit, "Outline") { color = new Color(1f, 1f, 1f, 0.8f) };

        var shine = new SceneObject("Shine");
        // Lies over tile 0,5 at the tile's own 0.96 size, raised by 0.01 because two surfaces at
        // the same height would flicker.
        shine.transform.position = new Vector3(0f, 0.01f, 5f);
        var shineRenderer = shine.AddComponent<MeshRenderer>();
        shineRenderer.mesh = Primitives.Plane(0.96f);
        var band = new Material(Shader.shiny, "Shine");
        band.SetFloat("EDGE_1", 0.35f);
        band.SetFloat("EDGE_2", 0.6f);
        band.SetFloat("TEXTURE_ROTATION", 30f);
        band.SetColor("MAIN_COLOR", new Color(1f, 0.75f, 0.2f, 0.9f));
        shineRenderer.sharedMaterial = band;
    }

    /// <summary>
    /// Stack and body are children placed in local space, so moving the figure's root carries both.
    /// The default position, x = 2 and z = 2, is just beside the three hidden tiles, x 3 to 5.
    /// </summary>
    static void BuildFigure(Vector3 at)
    {
        var figure = new SceneObject("Figure");
        figure.transform.position = at;
        var piece = Primitives.Box();
        var stackMaterial = new Material(Shader.lit, "Stack") { color = new Color(0.98f, 0.55f, 0.2f) };
        const int pieces = 5;
        for (int i = 0; i < pieces; i++)
        {
            var go = new SceneObject($"Piece {i}");
            go.transform.SetParent(figure.transform, worldPositionStays: false);
            // Pieces are 0.15 thick and 0.17 apart, which leaves 0.02 between them. The fifth (i =
            // 4) has its centre at 0.76 and its top at 0.835.
            go.transform.localPosition = new Vector3(0f, 0.08f + i * 0.17f, 0f);
            go.transform.localScale = new Vector3(0.8f, 0.15f, 0.8f);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = piece;
            renderer.sharedMaterial = stackMaterial;
        }
        var visual = new SceneObject("Visual");
        visual.transform.SetParent(figure.transform, worldPositionStays: false);
        // 5 × 0.17 = 0.85, just clear of the top piece at 0.835. The origin of this object is at
        // the feet, so the wobble's scaling keeps them on the stack instead of pushing them into
        // it.
        visual.transform.localPosition = new Vector3(0f, pieces * 0.17f, 0f);
        var skin = new Material(Shader.lit, "Figure") { color = new Color(0.2f, 0.45f, 0.95f) };
        skin.SetColor("_RimColor", new Color(1f, 0.95f, 0.6f));
        // Body and head share this one material, so the keyword and the rim colour apply to both.
        skin.EnableKeyword("DR_RIM_ON");
        // The centre is half the height up, so the body reaches from 0 to 0.7. The head starts at
        // 0.675 and sinks in slightly, leaving no gap at the neck.
        AddPart(visual.transform, "Body", Primitives.Cylinder(), skin, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.7f, 0.5f));
        AddPart(visual.transform, "Head", Primitives.Sphere(), skin, new Vector3(0f, 0.9f, 0f), new Vector3(0.45f, 0.45f, 0.45f));

        var animator = figure.AddComponent<Animator>();
        var wobble = new AnimationClip("Wobbling", loop: true);
        // The track finds its target by the child's name, so renaming "Visual" must be done here
        // too. The first and last keys are equal, which lets the 0.6 second loop close without a
        // jump.
        wobble.Track("Visual", TrackProperty.LocalScale, smooth: true)
            .Key(0f, Vector3.One).Key(0.3f, new Vector3(1.12f, 0.88f, 1.12f)).Key(0.6f, Vector3.One);
        animator.AddState(wobble);
        animator.Play("Wobbling");

        var trail = figure.AddComponent<TrailRenderer>();
        trail.time = 0.8f;
        trail.startWidth = 0.45f;
        // The far colour has zero alpha, so the tail fades away instead of ending in an edge.
        trail.colorGradient = Gradient.Between(new Color(1f, 0.6f, 0.25f, 0.9f), new Color(1f, 0.9f, 0.5f, 0f));
        figure.AddComponent<ShowcaseSlide>();
    }

    static void AddPart(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }

    /// <summary>
    /// Returns the system so that the button can fire it. The burst count here and the 80 the
    /// button emits are separate numbers.
    /// </summary>
    static ParticleSystem BuildConfetti()
    {
        var go = new SceneObject("Confetti");
        go.transform.position = new Vector3(5.5f, 0.3f, 5f);
        var confetti = go.AddComponent<ParticleSystem>();
        confetti.burstCount = 80;
        confetti.spreadAngle = 35f;
        confetti.startSpeed = new Vector2(4f, 7f);
        confetti.startLifetime = new Vector2(1.4f, 2f);
        confetti.startSize = new Vector2(0.2f, 0.32f);
        confetti.shrink = false;
        confetti.gravityModifier = 0.6f;
        confetti.palette = new[] { new Color(1f, 0.3f, 0.4f), new Color(1f, 0.85f, 0.2f), new Color(0.3f, 0.8f, 1f), new Color(0.5f, 1f, 0.5f) };
        return confetti;
    }

    static void BuildAxes(out Transform xEnd, out Transform zEnd)
    {
        var bar = Primitives.Box();
        var red = new Material(Shader.unlit, "X axis") { color = new Color(0.95f, 0.2f, 0.2f) };
        var blue = new Material(Shader.unlit, "Z axis") { color = new Color(0.2f, 0.4f, 1f) };
        // A bar 2 long centred at 0.5 spans -0.5 to 1.5, so it starts at the edge of the first
        // cell. At z = -1.2 it lies outside the outline at -0.6.
        xEnd = Axis("X axis", bar, red, new Vector3(-0.5f + 1f, 0.05f, -1.2f), new Vector3(2f, 0.08f, 0.08f)).transform;
        zEnd = Axis("Z axis", bar, blue, new Vector3(-1.2f, 0.05f, -0.5f + 1f), new Vector3(0.08f, 0.08f, 2f)).transform;
    }

    /// <summary>
    /// Returns not the bar but an empty object past its tip, for a label to follow.
    /// </summary>
    static SceneObject Axis(string name, Mesh mesh, Material material, Vector3 centre, Vector3 scale)
    {
        var go = new SceneObject(name);
        go.transform.position = centre;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        var end = new SceneObject(name + " end");
        // Only an axis longer than 1 counts as the bar's length. For the X bar, 2 × 0.5 + 0.3 =
        // 1.3 puts the end at x = 1.8, 0.3 past the tip, while the 0.08 sides add nothing. A bar
        // of length 1 or less would get its end at its centre. The end is no child of the bar, so
        // the bar's stretched scale does not distort this offset.
        end.transform.position = centre + new Vector3(scale.X > 1f ? scale.X * 0.5f + 0.3f : 0f, 0f, scale.Z > 1f ? scale.Z * 0.5f + 0.3f : 0f);
        return end;
    }

    static void BuildInterface(ParticleSystem confetti, Transform xEnd, Transform zEnd)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280, 720);

        var title = Text(canvas.transform, "Title", "Stackslide — showcase", 40f, TextAnchor.UpperLeft);
        // Anchors and pivot share the top left corner, so the offset counts from there with y up:
        // 24 in, 18 down. The title ends at 66, and the next line starts at 70.
        title.rectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(640, 48), new Vector2(24, -18));
        var unicode = Text(canvas.transform, "Unicode", "Unicode: ünïcødé · ½ · ✓ · ★ · Привет", 24f, TextAnchor.UpperLeft);
        unicode.rectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(640, 30), new Vector2(26, -70));
        unicode.color = new Color(1f, 1f, 1f, 0.85f);

        // A radius of 14 is half the height of 28, which rounds the ends fully.
        var frame = Panel(canvas.transform, "Progress", new Color(0f, 0f, 0f, 0.45f), 14f);
        frame.rectTransform.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(320, 28), new Vector2(-24, -24));
        var fill = Panel(frame.transform, "Fill", new Color(0.35f, 0.9f, 0.45f), 14f);
        fill.rectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(320, 28), Vector2.Zero);
        // The fill keeps the whole frame's rectangle and only this amount cuts it. The "65%"
        // beside it is fixed text and must be changed along with it.
        fill.fillAmount = 0.65f;
        var percent = Text(frame.transform, "Percent", "65%", 20f, TextAnchor.MiddleCenter);
        percent.rectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(320, 28), Vector2.Zero);

        var pie = Panel(canvas.transform, "Pie", new Color(1f, 0.8f, 0.25f), 0f);
        pie.rectTransform.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(56, 56), new Vector2(-24, -70));
        pie.fillMethod = FillMethod.Radial360;
        pie.fillAmount = 0.75f;

        var spinner = Panel(canvas.transform, "Spinner", new Color(0.55f, 0.35f, 0.95f), 8f);
        // The pivot is the middle, unlike the other corner panels, so it turns in place. Its
        // centre at -98 matches the pie's, which spans -70 to -126.
        spinner.rectTransform.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(40, 40), new Vector2(-130, -98));
        spinner.transform.localRotation = QuaternionUtil.Euler(0, 0, 30);
        spinner.sceneObject.AddComponent<ShowcaseSpin>();
        var spinnerLabel = Text(spinner.transform, "Label", "UI", 20f, TextAnchor.MiddleCenter);
        spinnerLabel.rectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero);

        var buttonImage = Panel(canvas.transform, "Burst Button", new Color(0.98f, 0.45f, 0.3f), 22f);
        buttonImage.rectTransform.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(220, 72), new Vector2(-24, 24));
        var buttonLabel = Text(buttonImage.transform, "Label", "Burst!", 32f, TextAnchor.MiddleCenter);
        buttonLabel.rectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(220, 72), Vector2.Zero);
        var button = buttonImage.sceneObject.AddComponent<Button>();
        var sound = buttonImage.sceneObject.AddComponent<AudioSource>();
        // The sound is made once and kept by the click handler, so each press plays the same clip.
        var pop = AudioSynth.Pop();
        button.onClick.AddListener(() =>
        {
            confetti.Emit(80);
            sound.PlayOneShot(pop);
        });

        var hint = Text(canvas.transform, "Axes", "red bar: +X (right)   blue bar: +Z (away)", 22f, TextAnchor.LowerLeft);
        hint.rectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(600, 30), new Vector2(24, 24));

        WorldLabel(canvas.transform, "+X", xEnd, new Color(1f, 0.35f, 0.35f));
        WorldLabel(canvas.transform, "+Z", zEnd, new Color(0.45f, 0.6f, 1f));
    }

    static Label Text(Transform parent, string name, string text, float size, TextAnchor alignment)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        // Text takes no pointer hits, so a press on "Burst!" reaches the button's image beneath
        // it.
        label.raycastTarget = false;
        return label;
    }

    static Image Panel(Transform parent, string name, Color color, float radius)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var image = go.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    /// <summary>
    /// Sets only the size and leaves the position to the added component, which is given the target
    /// to follow. The text serves as the object's name too.
    /// </summary>
    static void WorldLabel(Transform canvas, string text, Transform target, Color color)
    {
        var label = Text(canvas, text, text, 28f, TextAnchor.MiddleCenter);
        label.color = color;
        label.rectTransform.size = new Vector2(60, 36);
        label.sceneObject.AddComponent<ShowcaseWorldLabel>().target = target;
    }
}
