namespace Stackslide.Fuzz;

/// <summary>The warm play frames of a play, how many of them allocated, and the last that did with its bytes
/// (the last, as the first are the likeliest to be an object's first use).</summary>
public readonly record struct AllocationCount(int measured, int allocating, int lastFrame, long lastBytes)
{
    /// <summary>
    /// Whether allocation is part of play rather than warm-up. An object's first use may allocate once
    /// (a callback made when first needed, a buffer growing to its working size), as the tests' own
    /// measure allows; such frames are few and scattered. A frame that allocates every time it does
    /// something ordinary shows in a large share of the frames.
    /// </summary>
    public bool steady => allocating >= Math.Max(MinFrames, measured * Share);

    public const int MinFrames = 10;
    public const double Share = 0.1;

    public AllocationCount Add(int frame, long bytes) => bytes <= 0
        ? this with { measured = measured + 1 }
        : new AllocationCount(measured + 1, allocating + 1, frame, bytes);
}
