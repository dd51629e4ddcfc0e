public static partial class GameUtil
{
    // The engine refuses a fixed step of 0; at a time scale of 0 no scaled time accrues, so any small step will do.
    const float MinFixedStep = 0.0001f;

    /// <summary>The fixed step follows the flow scale, so slow motion still gets 50 physics steps per real
    /// second and moves smoothly instead of in coarse jumps; a pause or hit-stop leaves the step alone,
    /// so the time left over in the physics clock is stepped as it would have been.</summary>
    public static void UpdatePhysicsTimeScale() =>
        Time.fixedDeltaTime = MathF.Max(MinFixedStep, TimeScale.flowScale * Time.defaultFixedDeltaTime);
}
