namespace Stackslide.Engine.Core;

/// <summary>
/// Frame time in seconds. Scaled values follow <see cref="timeScale"/>; unscaled ones follow the clock.
/// Inside a fixed step, <see cref="deltaTime"/> and <see cref="time"/> answer with the fixed step's values.
/// One frame's delta is capped at <see cref="maximumDeltaTime"/> so a stall does not become a leap.
/// The clocks are kept in double and only rounded to float when read, so they neither drift nor stop:
/// a float sum of 1/60 s steps stops growing at 2^19 s (six days), where a double is still exact to
/// far below a microsecond. Waits that must last use the <c>AsDouble</c> clocks or sum deltas.
/// </summary>
public static class Time
{
    /// <summary>Seconds of scaled time in one fixed step unless set: 50 steps a second.</summary>
    public const float defaultFixedDeltaTime = 0.02f;

    internal sealed class Clock
    {
        public float scale = 1f;
        public float fixedStep = defaultFixedDeltaTime;
        public float frameDelta, unscaledDelta;
        public double scaledTime, fixedTime, unscaledTime;
        public float maximumDeltaTime = 0.333f;
        public int frameCount;
        public bool inFixedTimeStep;
        public int targetFrameRate = -1;
    }

    static Clock clock => Runtime.current.clock;

    /// <summary>How fast scaled time runs against the clock: 1 normal, 0.5 slow motion, 0 paused (fixed steps stop with it;
    /// unscaled time and real-time tweens go on). Takes effect from the next frame's deltas. Negative, NaN or infinite throws.</summary>
    public static float timeScale
    {
        get => clock.scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0.");
            clock.scale = value;
        }
    }

    /// <summary>The length of one fixed step in scaled seconds; 0 or less, or NaN, throws.</summary>
    public static float fixedDeltaTime
    {
        get => clock.fixedStep;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A fixed step is longer than 0 s.");
            clock.fixedStep = value;
        }
    }

    /// <summary>Scaled seconds of this frame (capped real delta × <see cref="timeScale"/>); inside a fixed step, the fixed step.
    /// 0 while paused.</summary>
    public static float deltaTime
    {
        get
        {
            var c = clock;
            return c.inFixedTimeStep ? c.fixedStep : c.frameDelta;
        }
    }

    /// <summary>Real seconds of this frame, capped at <see cref="maximumDeltaTime"/>; not changed inside a fixed step.</summary>
    public static float unscaledDeltaTime => clock.unscaledDelta;

    /// <summary>Scaled seconds since the runtime began (the fixed clock's inside a fixed step), rounded to float:
    /// for waits that must last, see <see cref="timeAsDouble"/>.</summary>
    public static float time => (float)timeAsDouble;

    /// <summary>Scaled seconds the fixed steps have covered; behind <see cref="time"/> by the unstepped remainder, and by
    /// whatever a long frame's dropped backlog was.</summary>
    public static float fixedTime => (float)clock.fixedTime;

    /// <summary>Real seconds since the runtime began, as the sum of capped deltas (a stall counts at most
    /// <see cref="maximumDeltaTime"/>), rounded to float.</summary>
    public static float unscaledTime => (float)clock.unscaledTime;

    /// <summary>The same as <see cref="unscaledTime"/>: the sum of capped frame deltas, not a wall clock.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    /// <summary>Scaled time (the fixed step's inside one), exact for as long as the game runs.</summary>
    public static double timeAsDouble
    {
        get
        {
            var c = clock;
            return c.inFixedTimeStep ? c.fixedTime : c.scaledTime;
        }
    }

    /// <summary>Unscaled time, exact for as long as the game runs.</summary>
    public static double unscaledTimeAsDouble => clock.unscaledTime;

    /// <summary>The same as <see cref="unscaledTimeAsDouble"/>.</summary>
    public static double realtimeSinceStartupAsDouble => unscaledTimeAsDouble;

    /// <summary>The longest real delta one frame may have, seconds (a third of a second unless set); assign through the
    /// reference. Longer frames are cut to it, so scaled and unscaled time both lose the rest.</summary>
    public static ref float maximumDeltaTime => ref clock.maximumDeltaTime;

    /// <summary>Frames finished since the runtime began: 0 throughout the first frame.</summary>
    public static int frameCount => clock.frameCount;

    /// <summary>True while the runtime runs a fixed step (FixedUpdate and the systems' FixedStep).</summary>
    public static bool inFixedTimeStep
    {
        get => clock.inFixedTimeStep;
        internal set => clock.inFixedTimeStep = value;
    }

    /// <summary>Frames per second the window host aims for, read every frame; 0 or less (−1 unless set): the host's own
    /// rate from its options. A headless run ignores it.</summary>
    public static ref int targetFrameRate => ref clock.targetFrameRate;

    internal static void BeginFrame(float realDelta)
    {
        var c = clock;
        float capped = Math.Clamp(realDelta, 0f, c.maximumDeltaTime);
        c.unscaledDelta = capped;
        c.unscaledTime += capped;
        c.frameDelta = capped * c.scale;
        c.scaledTime += c.frameDelta;
    }

    internal static void AdvanceFixed()
    {
        var c = clock;
        c.fixedTime += c.fixedStep;
    }

    internal static void EndFrame() => clock.frameCount++;

    /// <summary>Moves every clock to <paramref name="seconds"/>, as if the game had run that long (long-run tests).</summary>
    internal static void SetClocks(double seconds)
    {
        var c = clock;
        c.unscaledTime = c.scaledTime = c.fixedTime = seconds;
    }
}
