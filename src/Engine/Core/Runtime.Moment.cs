namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>The clocks and the random generator as they stand; see <see cref="RunMoment"/>.</summary>
    public RunMoment TakeMoment()
    {
        var (r0, r1, r2, r3) = Rand.state;
        return new RunMoment(clock.unscaledTime, clock.scaledTime, clock.fixedTime, fixedAccumulator,
            clock.scale, clock.fixedStep, clock.frameCount, r0, r1, r2, r3);
    }

    /// <summary>Puts the clocks and the random generator where <paramref name="moment"/> found them.</summary>
    public void Resume(in RunMoment moment)
    {
        clock.unscaledTime = moment.unscaledTime;
        clock.scaledTime = moment.scaledTime;
        clock.fixedTime = moment.fixedTime;
        fixedAccumulator = moment.fixedBacklog;
        Time.timeScale = moment.timeScale;
        Time.fixedDeltaTime = moment.fixedStep;
        clock.frameCount = moment.frameCount;
        Rand.state = (moment.random0, moment.random1, moment.random2, moment.random3);
    }
}
