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

    public static void LightShake() => Fire(instance?.sourceLight);
    public static void MediumShake() => Fire(instance?.sourceMedium);
    public static void HeavyShake() => Fire(instance?.sourceHeavy);

    static void Fire(ImpulseSource? source) => FeedbackArbiter.Shake(source);
}
