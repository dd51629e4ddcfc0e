namespace Stackslide.Engine.Core;

/// <summary>
/// What a runtime's next frames depend on besides its scene and its input: the clocks, the fixed steps'
/// backlog, the time scale and step, the frame count and the random generator. Taken as a level is built and
/// given back to a fresh runtime as it builds the same level, it lets that runtime play the level's frames
/// exactly as the first one did (<see cref="Runtime.TakeMoment"/>, <see cref="Runtime.Resume"/>).
/// </summary>
public readonly record struct RunMoment(
    double unscaledTime, double scaledTime, double fixedTime, double fixedBacklog,
    float timeScale, float fixedStep, int frameCount,
    uint random0, uint random1, uint random2, uint random3);
