/// <summary>
/// Turns the human figure's moments into what the player hears, feels and sees: the collect pop and a
/// tap, the thud and shake of a bump into the board's edge, the shake, hit-stop and crash of a clash, and the
/// winner's confetti. The figure calls these hooks when it holds this component.
/// </summary>
public sealed class MainPlayerFeedback : Behaviour
{
    public SceneObject confetti = null!;

    /// <summary>Shortest hit-stop of a clash, in physics steps of real time (0.02 s each).</summary>
    [Range(0, 600)] public int hitStopSteps = 4;

    public void CollectFB()
    {
        StackAudioNode.Collect();
        Taptic();
    }

    public void Taptic() => FeedbackArbiter.Rumble(HapticStrength.Medium);

    /// <summary>A slide stopped at the floor's end.</summary>
    public void EdgeBumpFB()
    {
        GameUtil.Play(GameSounds.bump);
        ScreenShake.LightShake();
        Taptic();
    }

    public void HitShake() => ScreenShake.LightShake();

    /// <summary>The knock-out clash, won or lost: a heavier shake and a moment of stillness to land the blow.</summary>
    public void ClashFB()
    {
        ScreenShake.MediumShake();
        TimeScale.FramePause(HitStopSteps());
    }

    /// <summary>
    /// A knock-out ends the level, whose slow motion sets in after its enter delay. The hit-stop lasts until
    /// then, so the blow freezes straight into slow motion instead of running a few frames at full speed between.
    /// </summary>
    int HitStopSteps()
    {
        var slowMotion = SlowMotion.instance;
        if (slowMotion == null || LevelManager.levelEnd) return hitStopSteps;
        return Math.Max(hitStopSteps, (int)MathF.Ceiling(slowMotion.enterDelay / Time.fixedDeltaTime) + 1);
    }

    public void Crash() => StackAudioNode.LoseStacks();

    public void PlayConfetti() => confetti.SetActive(true);
}
