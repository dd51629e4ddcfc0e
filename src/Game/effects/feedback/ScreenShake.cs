/// <summary>
/// The scene's three camera shakes, light, medium and heavy, each an impulse source of the camera rig.
/// The newest instance wins; with none the calls do nothing. Each goes through the
/// <see cref="FeedbackArbiter"/>, so a light shake under a heavy one does not add a second full swing.
/// </summary>
public sealed class ScreenShake : SceneSingleton<ScreenShake>
{
    public ImpulseSource sourceLight = null!;
    public ImpulseSource sourceMedium = null!;
    public ImpulseSource sourceHeavy = null!;

    public static void LightShake() => FeedbackArbiter.Shake(Source(ShakeLevel.Light));
    public static void MediumShake() => FeedbackArbiter.Shake(Source(ShakeLevel.Medium));
    public static void HeavyShake() => FeedbackArbiter.Shake(Source(ShakeLevel.Heavy));

    public static ImpulseSource? Source(ShakeLevel level) => level switch
    {
        ShakeLevel.Light => instance?.sourceLight,
        ShakeLevel.Medium => instance?.sourceMedium,
        _ => instance?.sourceHeavy,
    };
}
