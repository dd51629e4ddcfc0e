namespace Stackslide.Fuzz;

/// <summary>
/// Bytes allocated in the warm play frames of each level, and whether a level allocates as a matter of
/// course. An object's first use may allocate once (a callback made when first needed, a buffer grown
/// to its working size), as the tests' own measure allows; such frames crowd the start of a level. A
/// frame that allocates each time it does something ordinary goes on doing so: what counts is the
/// second half of each level's warm play frames, where <see cref="MinFrames"/> allocating frames or
/// more make the level's allocation <see cref="steady"/>.
/// </summary>
public sealed class AllocationWatch
{
    public const int MinFrames = 10;

    readonly List<(int frame, long bytes)> frames = [];
    object? level;

    /// <summary>The first level that allocated steadily: its allocating frames of the second half, of how many, and the last with its bytes.</summary>
    public (int allocating, int measured, int lastFrame, long lastBytes)? steady { get; private set; }

    public void Add(object playedLevel, int frame, long bytes)
    {
        if (!ReferenceEquals(playedLevel, level)) Close();
        level = playedLevel;
        frames.Add((frame, bytes));
    }

    /// <summary>Judges the level measured last; called as the next begins and as the play ends.</summary>
    public void Close()
    {
        var second = frames.Skip(frames.Count / 2).ToList();
        var allocating = second.Where(f => f.bytes > 0).ToList();
        if (steady == null && allocating.Count >= MinFrames)
            steady = (allocating.Count, second.Count, allocating[^1].frame, allocating[^1].bytes);
        frames.Clear();
    }
}
