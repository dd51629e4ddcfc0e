/// <summary>
/// The scene's three camera shakes, light, medium and heavy, each an impulse source of the camera rig.
/// The newest instance wins; with none, or with camera shake switched off in the player's settings,
/// the calls do nothing.
/// </summary>
public sealed class ScreenShake : SceneSingleton<ScreenShake>
{
    public ImpulseSource sourceLight = null!;
    public ImpulseSource sourceMedium = null!;
    public ImpulseSource sourceHeavy = null!;

    public static void LightShake() => Fire(instance?.sourceLight);
    public static void MediumShake() => Fire(instance?.sourceMedium);
    public static void HeavyShake() => Fire(instance?.sourceHeavy);

    static void Fire(ImpulseSource? source)
    {
        if (source != null && PlayerSettings.current.cameraShake) source.GenerateImpulse();
    }
}
