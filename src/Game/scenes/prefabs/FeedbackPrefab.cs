/// <summary>
/// The level's feedback: one object with the stack sounds and their rising pitch, the three screen
/// shakes and the level-end sounds; on the human's figure, its feedback and the confetti it throws when
/// it wins. The sounds are readied on the sound device here, so the first collect does not wait for its clip.
/// </summary>
public static class FeedbackPrefab
{
    static readonly Color[] ConfettiColors =
    [
        new(1f, 0.36f, 0.4f), new(1f, 0.8f, 0.2f), new(0.3f, 0.8f, 0.45f), new(0.3f, 0.62f, 1f), new(0.8f, 0.45f, 1f), Color.white,
    ];

    public static LevelEndFeedback Build(LevelBoardView view, WinnerCloseUp closeUp)
    {
        Runtime.current.GetOrAddSystem<AudioSystem>().Prepare(GameSounds.all);
        var go = new SceneObject("Feedback");
        AddStackSounds(go);
        AddScreenShake(go);
        var end = go.AddComponent<LevelEndFeedback>();
        end.view = view;
        end.closeUp = closeUp;
        AddToFigure(view.human);
        return end;
    }

    /// <summary>The stack sounds with the source and rising pitch they play through.</summary>
    public static StackAudioNode AddStackSounds(SceneObject go)
    {
        go.AddComponent<AudioSource>();
        go.AddComponent<RisingPitch>();
        var sounds = go.AddComponent<StackAudioNode>();
        sounds.collectSFX = GameSounds.collect;
        sounds.crashSFX = GameSounds.crash;
        return sounds;
    }

    /// <summary>The three shakes, in degrees of turn of the view: a nudge, a knock, a blow.</summary>
    public static ScreenShake AddScreenShake(SceneObject go)
    {
        var shake = go.AddComponent<ScreenShake>();
        shake.sourceLight = Impulse(go, 0.4f, 0.22f, 22);
        shake.sourceMedium = Impulse(go, 1f, 0.4f, 17);
        shake.sourceHeavy = Impulse(go, 2f, 0.65f, 13);
        return shake;
    }

    static ImpulseSource Impulse(SceneObject go, float amplitude, float duration, float frequency)
    {
        var source = go.AddComponent<ImpulseSource>();
        (source.amplitude, source.duration, source.frequency) = (amplitude, duration, frequency);
        return source;
    }

    /// <summary>The soft cloud a figure's column gives off when its pieces burst away.</summary>
    public static void AddBurstPuff(Player figure, Color color)
    {
        var go = new SceneObject("BurstPuff") { layer = figure.sceneObject.layer };
        go.transform.SetParent(figure.transform, false);
        var puff = go.AddComponent<ParticleSystem>();
        puff.sharedMaterial = GameAssets.dust;
        puff.playOnAwake = false;
        puff.maxParticles = 48;
        puff.startLifetime = new Vector2(0.35f, 0.7f);
        puff.startSpeed = new Vector2(1.5f, 3.5f);
        puff.startSize = new Vector2(0.18f, 0.34f);
        puff.startColor = PuffShade(color);
        puff.spreadAngle = 180;
        puff.shapeRadius = 0.3f;
        puff.gravityModifier = -0.1f;
        puff.seed = figure.playerIndex;
        figure.stack.burstPuff = puff;
        figure.GetComponent<FigureTint>()!.painters.Add(c => puff.startColor = PuffShade(c));
    }

    static Color PuffShade(Color color) => Color.Lerp(color, Color.white, 0.65f);

    sealed class KeptSpoils
    {
        public Stackslide.Engine.Pooling.ObjectPool? pool;
    }

    /// <summary>
    /// The spoils of every figure, alike whoever wins them, kept from level to level like the pieces: the level
    /// makes only what its clashes can throw beyond the levels before (<see cref="Player.MaxSpoils"/> each).
    /// </summary>
    public static Stackslide.Engine.Pooling.ObjectPool SpoilPool()
    {
        var kept = Runtime.State<KeptSpoils>();
        if (kept.pool != null) return kept.pool;
        var spoil = PiecePrefab.Look(null, "Spoil", 0.6f);
        // Each copy carries its flight from its cloning, so a copy's first throw adds no component in play.
        spoil.AddComponent<EruptFlight>();
        return kept.pool = Stackslide.Engine.Pooling.ObjectPool.KeptAcrossLoads(spoil);
    }

    /// <summary>Pieces that arc from a beaten rival onto the figure's column; they fly without colliding.</summary>
    public static void AddSpoils(Player figure, Transform board)
    {
        var go = new SceneObject(figure.name + " spoils") { layer = figure.sceneObject.layer };
        go.transform.SetParent(board, false);
        var spoils = go.AddComponent<ObjectErupt>();
        spoils.objectPool = SpoilPool();
        spoils.target = figure.stack.transform;
        spoils.spreadRadius = 2.5f;
        figure.spoils = spoils;
    }

    /// <summary>A glint that runs up the figure's body, a shade larger than it; hidden until it plays.</summary>
    public static ShinyShader AddLeadShine(Transform shape)
    {
        var go = new SceneObject("LeadShine") { layer = shape.sceneObject.layer };
        go.transform.SetParent(shape, false);
        go.transform.localPosition = new Vector3(0, 0.32f, 0);
        go.transform.localScale = new Vector3(0.72f, 0.68f, 0.72f);
        var material = new Material(Shader.shiny, "LeadShine");
        material.SetColor(ShinyShaderBase.MAIN_COLOR, new Color(1f, 1f, 0.92f, 0.8f));
        material.SetFloat(ShinyShaderBase.TEXTURE_ROTATION, 90);
        GameAssets.AddMesh(go, GameAssets.sphere, material);
        return go.AddComponent<ShinyShader>();
    }

    static void AddToFigure(Player figure)
    {
        var feedback = figure.sceneObject.AddComponent<MainPlayerFeedback>();
        figure.playerFB = feedback;
        var confetti = new SceneObject("Confetti") { layer = figure.sceneObject.layer };
        confetti.SetActive(false);
        confetti.transform.SetParent(figure.visual, false);
        confetti.transform.localPosition = new Vector3(0, 1.1f, 0);
        var burst = confetti.AddComponent<ParticleSystem>();
        burst.sharedMaterial = GameAssets.dust;
        burst.maxParticles = 90;
        burst.burstCount = 90;
        burst.startLifetime = new Vector2(1.4f, 2.2f);
        burst.startSpeed = new Vector2(3.5f, 7f);
        burst.startSize = new Vector2(0.09f, 0.17f);
        burst.palette = ConfettiColors;
        burst.spreadAngle = 40;
        burst.gravityModifier = 0.55f;
        burst.shrink = false;
        feedback.confetti = confetti;
    }
}
