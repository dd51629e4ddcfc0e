/// <summary>
/// Turns the human figure's moments into what the player hears, feels and sees: the collect pop and a
/// tap, the thud and shake of a bump into the board's edge, the shake, hit-stop and crash of a clash, and the
/// winner's confetti. The figure calls these hooks when it holds this component.
/// </summary>
public sealed class MainPlayerFeedback : Behaviour
{
    public SceneObject confetti = null!;

    /// <summary>Length of the clash's hit-stop, in physics steps of real time (0.02 s each).</summary>
    [Range(0, 600)] public int hitStopSteps = 4;

    public void CollectFB()
    {
        StackAudioNode.Collect();
        Taptic();
    }

    public void Taptic() => Haptics.Impact(HapticStrength.Medium);

    /// <summary>A slide stopped at the floor's end.</summary>
    public void EdgeBumpFB()
    {
        GameUtil.Play(GameSounds.bump);
        ScreenShake.LightShake();
        Taptic();
    }

    public void HitShake() => ScreenShake.LightShake();

    /// <summary>The knock-out clash, won or lost: a heavier shake and a few frames of stillness to land the blow.</summary>
    public void ClashFB()
    {
        ScreenShake.MediumShake();
        TimeScale.FramePause(hitStopSteps);
    }

    public void Crash() => StackAudioNode.LoseStacks();

    public void PlayConfetti() => confetti.SetActive(true);
}
