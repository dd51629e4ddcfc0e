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

    public static float timeScale
    {
        get => clock.scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0.");
            clock.scale = value;
        }
    }

    /// <summary>The length of one fixed step in scaled time.</summary>
    public static float fixedDeltaTime
    {
        get => clock.fixedStep;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A fixed step is longer than 0 s.");
            clock.fixedStep = value;
        }
    }

    public static float deltaTime
    {
        get
        {
            var c = clock;
            return c.inFixedTimeStep ? c.fixedStep : c.frameDelta;
        }
    }

    public static float unscaledDeltaTime => clock.unscaledDelta;
    public static float time => (float)timeAsDouble;
    public static float fixedTime => (float)clock.fixedTime;
    public static float unscaledTime => (float)clock.unscaledTime;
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

    public static double realtimeSinceStartupAsDouble => unscaledTimeAsDouble;

    public static ref float maximumDeltaTime => ref clock.maximumDeltaTime;

    public static int frameCount => clock.frameCount;

    public static bool inFixedTimeStep
    {
        get => clock.inFixedTimeStep;
        internal set => clock.inFixedTimeStep = value;
    }

    /// <summary>Frames per second the window host aims for; -1 means as fast as it can.</summary>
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
