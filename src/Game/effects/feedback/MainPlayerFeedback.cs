/// <summary>
/// Turns the human figure's moments into what the player hears, feels and sees, each moment a
/// <see cref="FeedbackPlayer"/>: the collect pop and a tap, the thud and shake of a bump into the
/// board's edge, the shake and hit-stop of a clash, the crash of a lost stack, and the winner's
/// confetti. The figure calls these hooks when it holds this component.
/// </summary>
public sealed class MainPlayerFeedback : Behaviour
{
    public SceneObject confetti = null!;

    /// <summary>Shortest hit-stop of a clash, in physics steps of real time (0.02 s each).</summary>
    [Range(0, 600)] public int hitStopSteps = 4;

    [NonSerialized] FeedbackPlayer? collect, edgeBump, clash, crash, win;

    public FeedbackPlayer collectPlayer => collect ??= Moment(new CallFeedback(_ => StackAudioNode.Collect()), new RumbleFeedback(HapticStrength.Medium));

    /// <summary>A slide stopped at the floor's end.</summary>
    public FeedbackPlayer edgeBumpPlayer => edgeBump ??= Moment(new SoundFeedback(GameSounds.bump), new CameraShakeFeedback(ShakeLevel.Light), new RumbleFeedback(HapticStrength.Medium));

    /// <summary>The knock-out clash, won or lost: a heavier shake and a moment of stillness to land the blow.</summary>
    public FeedbackPlayer clashPlayer => clash ??= Moment(new CameraShakeFeedback(ShakeLevel.Medium), new HitStopFeedback(HitStopSteps));

    public FeedbackPlayer crashPlayer => crash ??= Moment(new CallFeedback(_ => StackAudioNode.LoseStacks()));

    public FeedbackPlayer winPlayer => win ??= Moment(new ParticlesFeedback(() => confetti));

    // Every moment's player is made with the figure, so that no moment's first time in play builds one.
    protected override void Awake()
    {
        _ = collectPlayer;
        _ = edgeBumpPlayer;
        _ = clashPlayer;
        _ = crashPlayer;
        _ = winPlayer;
    }

    public void CollectFB() => collectPlayer.Play();

    public void Taptic() => FeedbackArbiter.Rumble(HapticStrength.Medium);

    public void EdgeBumpFB() => edgeBumpPlayer.Play();

    public void HitShake() => ScreenShake.LightShake();

    public void ClashFB() => clashPlayer.Play();

    public void Crash() => crashPlayer.Play();

    public void PlayConfetti() => winPlayer.Play();

    FeedbackPlayer Moment(params Feedback[] feedbacks)
    {
        var player = sceneObject.AddComponent<FeedbackPlayer>();
        foreach (var feedback in feedbacks) player.Add(feedback);
        return player;
    }

    /// <summary>
    /// A knock-out ends the level, whose slow motion has slowed the game fully once its enter delay and ramp
    /// are over. The hit-stop lasts until then, so the blow freezes straight into slow motion instead of
    /// running a few frames at full speed between.
    /// </summary>
    int HitStopSteps()
    {
        var slowMotion = SlowMotion.instance;
        if (slowMotion == null || LevelManager.levelEnd) return hitStopSteps;
        return Math.Max(hitStopSteps, (int)MathF.Ceiling((slowMotion.enterDelay + slowMotion.enterDuration) / Time.fixedDeltaTime) + 1);
    }
}
