namespace Stackslide.Engine.Core;

/// <summary>
/// Frame time in seconds. Scaled values follow <see cref="timeScale"/>; unscaled ones follow the clock.
/// Inside a fixed step, <see cref="deltaTime"/> and <see cref="time"/> answer with the fixed step's values.
/// One frame's delta is capped at <see cref="maximumDeltaTime"/> so a stall does not become a leap.
/// </summary>
public static class Time
{
    public const float defaultFixedDeltaTime = 0.02f;

    static float scale = 1f;
    static float fixedStep = defaultFixedDeltaTime;
    static float frameDelta;
    static double scaledTime;
    static double fixedTimeValue;

    public static float timeScale
    {
        get => scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0.");
            scale = value;
        }
    }

    /// <summary>The length of one fixed step in scaled time.</summary>
    public static float fixedDeltaTime
    {
        get => fixedStep;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A fixed step is longer than 0 s.");
            fixedStep = value;
        }
    }

    public static float deltaTime => inFixedTimeStep ? fixedStep : frameDelta;
    public static float unscaledDeltaTime { get; private set; }
    public static float time => (float)(inFixedTimeStep ? fixedTimeValue : scaledTime);
    public static float fixedTime => (float)fixedTimeValue;
    public static float unscaledTime { get; private set; }
    public static float realtimeSinceStartup => unscaledTime;
    public static float maximumDeltaTime { get; set; } = 0.333f;
    public static int frameCount { get; private set; }
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Frames per second the window host aims for; -1 means as fast as it can.</summary>
    public static int targetFrameRate { get; set; } = -1;

    internal static void Reset()
    {
        scale = 1f;
        fixedStep = defaultFixedDeltaTime;
        frameDelta = 0f;
        scaledTime = fixedTimeValue = 0;
        unscaledDeltaTime = unscaledTime = 0f;
        maximumDeltaTime = 0.333f;
        frameCount = 0;
        inFixedTimeStep = false;
        targetFrameRate = -1;
    }

    internal static void BeginFrame(float realDelta)
    {
        float capped = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        unscaledDeltaTime = capped;
        unscaledTime += capped;
        frameDelta = capped * scale;
        scaledTime += frameDelta;
    }

    internal static void AdvanceFixed() => fixedTimeValue += fixedStep;

    internal static void EndFrame() => frameCount++;
}
