/// <summary>
/// Full stops of the game: a main-loop pause (until <see cref="Recover"/>) and a frame pause of a
/// few physics steps. The time scale is 1 only when neither holds. Neither touches the physics step.
/// Each runtime starts with neither.
/// </summary>
public static class TimeScale
{
    sealed class Pauses
    {
        public bool framePause, mainLoopPause;
        public TweenID framePauseId;
    }

    static Pauses pauses => Runtime.State<Pauses>();

    public static ref bool framePause => ref pauses.framePause;

    public static ref bool mainLoopPause => ref pauses.mainLoopPause;

    public static ref TweenID framePauseId => ref pauses.framePauseId;

    static readonly Action framePauseRecover = FramePauseRecover;
    static readonly Action<float> setTimeScale = v => Time.timeScale = MathF.Max(0f, v);

    public static void Pause()
    {
        mainLoopPause = true;
        CalculateTime();
    }

    public static void Recover()
    {
        mainLoopPause = false;
        CalculateTime();
    }

    /// <summary>Stops the game now and restarts it <paramref name="frame"/> physics steps of real time later; a later call moves the restart.</summary>
    public static void FramePause(int frame)
    {
        framePause = true;
        CalculateTime();
        DelayRecoverFrame(frame);
    }

    public static void DelayRecoverFrame(int frame) =>
        Tweens.DelayedCall(null, frame * Time.fixedDeltaTime, framePauseRecover)
            .setTweenId(ref framePauseId)
            .setIgnoreTimeScale(true);

    public static void FramePauseRecover()
    {
        framePause = false;
        CalculateTime();
    }

    public static void CalculateTime() => Time.timeScale = framePause || mainLoopPause ? 0f : 1f;

    public static void ResetTimeScale()
    {
        framePause = false;
        mainLoopPause = false;
        CalculateTime();
    }

    public static TweenDescr Tween(float to) => Tween(Time.timeScale, to);

    /// <summary>Tweens the time scale over one second of game time, so a fall toward 0 slows itself.</summary>
    public static TweenDescr Tween(float from, float to) => Tweens.Value(null, from, to, 1f).setOnUpdate(setTimeScale);
}
