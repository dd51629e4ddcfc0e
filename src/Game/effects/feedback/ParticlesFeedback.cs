/// <summary>Shows an object that bursts when shown (confetti), found at play since it may be made after the player.</summary>
public sealed class ParticlesFeedback(Func<SceneObject?> burst) : Feedback
{
    public override void Play(float strength) => burst()?.SetActive(true);

    public override void Stop() => burst()?.SetActive(false);
}
