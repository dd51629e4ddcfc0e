public static partial class GameUtil
{
    // The engine refuses a fixed step of 0; at a time scale of 0 no scaled time accrues, so any small step will do.
    const float MinFixedStep = 0.0001f;

    /// <summary>The fixed step follows the time scale, so slow motion still gets 50 physics steps per real
    /// second and moves smoothly instead of in coarse jumps.</summary>
    public static void UpdatePhysicsTimeScale() =>
        Time.fixedDeltaTime = MathF.Max(MinFixedStep, Time.timeScale * Time.defaultFixedDeltaTime);
}
