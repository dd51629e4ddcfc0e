namespace Stackslide.Fuzz;

/// <summary>What a fuzz run has played so far, added to from every thread.</summary>
public sealed class FuzzTally
{
    long cases, frames, levels, won, lost;
    readonly Dictionary<string, int> stops = [];

    public void Add(PlayResult result)
    {
        Interlocked.Increment(ref cases);
        Interlocked.Add(ref frames, result.frames);
        Interlocked.Add(ref levels, result.levelsEnded);
        Interlocked.Add(ref won, result.won);
        Interlocked.Add(ref lost, result.lost);
        if (result.explanation is { } why) Note(why);
    }

    /// <summary>Counts a run that stopped early, by its reason (a known open fault, a level that cannot end).</summary>
    public void Note(string why)
    {
        lock (stops) stops[why] = stops.GetValueOrDefault(why) + 1;
    }

    public override string ToString()
    {
        var line = $"cases {Interlocked.Read(ref cases)}, frames {Interlocked.Read(ref frames)}, levels ended {Interlocked.Read(ref levels)} (won {Interlocked.Read(ref won)}, lost {Interlocked.Read(ref lost)})";
        lock (stops)
            foreach (var (why, count) in stops.OrderByDescending(s => s.Value))
                line += $"\n  stopped early {count} x: {why}";
        return line;
    }
}
