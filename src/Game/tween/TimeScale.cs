/// <summary>
/// The game's speed: the flow scale (1, or what slow motion and the debug keys set) and two full
/// stops over it, a main-loop pause (the pause menu, until <see cref="Recover"/>) and a frame pause
/// of a few physics steps (a hit-stop). The time scale is the flow scale when neither stop holds, so
/// a stop ends back in the slow motion it interrupted. Neither stop touches the physics step.
/// Each stop is held for whoever asked for it (<see cref="Claims"/>), or for the scene when no one did:
/// when that one leaves play, or the scene is replaced, the stop ends, so no stop outlives its level.
/// Each runtime starts at full speed with neither.
/// </summary>
public static class TimeScale
{
    sealed class Pauses
    {
        public bool framePause, mainLoopPause;
        public float flowScale = 1f;
        public TweenID framePauseId;
        public readonly Claim framePauseClaim = new(EndFramePause);
        public readonly Claim mainLoopClaim = new(Recover);
    }

    static Pauses pauses => Runtime.State<Pauses>();

    public static ref bool framePause => ref pauses.framePause;

    public static ref bool mainLoopPause => ref pauses.mainLoopPause;

    public static ref TweenID framePauseId => ref pauses.framePauseId;

    /// <summary>How fast the game runs when no stop holds.</summary>
    public static float flowScale => pauses.flowScale;

    /// <summary>Back and elastic eases dip below 0; the engine's time scale cannot.</summary>
    public static void SetFlowScale(float scale)
    {
        pauses.flowScale = MathF.Max(0f, scale);
        CalculateTime();
    }

    static readonly Action framePauseRecover = FramePauseRecover;
    // With slow motion switched off a time-scale tween runs its course at full speed.
    static readonly Action<float> setFlowScale = v => SetFlowScale(FeelSwitches.slowMotion ? v : 1f);

    /// <summary>Stops the game until <see cref="Recover"/>, or until <paramref name="owner"/> (the scene, without one)
    /// leaves play. A hit-stop under way waits too: its real-time restart counts scaled time, which stands still,
    /// until the pause ends.</summary>
    public static void Pause(Behaviour? owner = null)
    {
        mainLoopPause = true;
        Hold(pauses.mainLoopClaim, owner);
        framePauseId.tween?.setIgnoreTimeScale(false);
        CalculateTime();
    }

    public static void Recover()
    {
        mainLoopPause = false;
        Claims.Drop(pauses.mainLoopClaim);
        framePauseId.tween?.setIgnoreTimeScale(true);
        CalculateTime();
    }

    /// <summary>Stops the game now and restarts it <paramref name="frame"/> physics steps of real time later, or
    /// when <paramref name="owner"/> (the scene, without one) leaves play, whichever comes first; a later call
    /// moves the restart and takes the stop over. With slow motion switched off the game does not stop.</summary>
    public static void FramePause(int frame, Behaviour? owner = null)
    {
        if (!FeelSwitches.slowMotion) return;
        framePause = true;
        Hold(pauses.framePauseClaim, owner);
        CalculateTime();
        DelayRecoverFrame(frame);
    }

    public static void DelayRecoverFrame(int frame) =>
        Tweens.DelayedCall(null, frame * Time.fixedDeltaTime, framePauseRecover)
            .setTweenId(ref framePauseId)
            .setIgnoreTimeScale(!mainLoopPause);

    public static void FramePauseRecover()
    {
        framePause = false;
        Claims.Drop(pauses.framePauseClaim);
        CalculateTime();
    }

    /// <summary>Ends a frame pause now, as if its time were up.</summary>
    public static void EndFramePause()
    {
        framePauseId.Cancel();
        FramePauseRecover();
    }

    /// <summary>Ends the frame pause only if <paramref name="owner"/> holds it.</summary>
    public static void EndFramePause(Behaviour owner)
    {
        if (framePause && pauses.framePauseClaim.holder == owner) EndFramePause();
    }

    static void Hold(Claim claim, Behaviour? owner)
    {
        if (owner != null) Claims.Hold(owner, claim);
        else Claims.HoldForScene(claim);
    }

    public static void CalculateTime() => Time.timeScale = framePause || mainLoopPause ? 0f : flowScale;

    public static void ResetTimeScale()
    {
        framePauseId.Cancel();
        framePause = false;
        mainLoopPause = false;
        Claims.Drop(pauses.framePauseClaim);
        Claims.Drop(pauses.mainLoopClaim);
        pauses.flowScale = 1f;
        CalculateTime();
    }

    /// <summary>
    /// Tweens from the flow scale, the speed the game runs at when no stop holds, which is the time scale
    /// itself except under a pause or hit-stop. Under one the time scale is 0: a tween from there would set
    /// the flow scale to 0, and since the tween counts scaled time it would never move again, leaving the
    /// game stopped after the stop ends. From the flow scale it waits out the stop and goes on from there.
    /// </summary>
    public static TweenDescr Tween(float to) => Tween(flowScale, to);

    /// <summary>Tweens the flow scale over one second of game time, so a fall toward 0 slows itself.</summary>
    public static TweenDescr Tween(float from, float to) => Tweens.Value(null, from, to, 1f).setOnUpdate(setFlowScale);
}
