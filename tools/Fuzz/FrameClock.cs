namespace Stackslide.Fuzz;

/// <summary>
/// The length of each frame of a run: the case's base length, strayed from by up to its jitter share
/// (drawn from the case's seed, so a replay gets the same frames), and each hitch once as a single long
/// frame, the first frame that starts at or after its time.
/// </summary>
public sealed class FrameClock(FuzzCase fuzzCase)
{
    readonly Random random = new(fuzzCase.seed);
    int nextHitch;

    /// <summary>Whether the frame just handed out was a hitch.</summary>
    public bool hitched { get; private set; }

    public float Next(double now)
    {
        var hitches = fuzzCase.hitches;
        hitched = nextHitch < hitches.Count && now >= hitches[nextHitch].at;
        if (hitched) return hitches[nextHitch++].length;
        var stray = fuzzCase.jitter * (float)(random.NextDouble() * 2 - 1);
        return Math.Clamp(fuzzCase.frameLength * (1 + stray), FuzzCase.MinFrame, FuzzCase.MaxFrame);
    }
}
