/// <summary>
/// The player's switch for each category of feel effect, read here and only here by every effect of
/// the game: shakes (camera impulses and object rattles), flashes (every flicker), slow motion (the
/// end-of-level slow motion and the clash's hit-stop) and haptics. The camera rig and the haptics
/// system hold their own switch too (<see cref="PlayerSettings.Apply"/> sets them), so an impulse or an
/// impact that some component fires directly is silenced as well.
/// </summary>
public static class FeelSwitches
{
    public static bool shakes => PlayerSettings.current.cameraShake;
    public static bool flashes => PlayerSettings.current.flashes;
    public static bool slowMotion => PlayerSettings.current.slowMotion;
    public static bool haptics => PlayerSettings.current.haptics;
}
