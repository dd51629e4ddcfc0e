namespace Stackslide.Fuzz;

public sealed record FuzzOptions
{
    public double minutes { get; init; } = 5;

    /// <summary>A whole number, or a seed CsCheck printed for a shrunk case (the run goes on shrinking from it).</summary>
    public string? seed { get; init; }
    public int threads { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);
    public int maxSide { get; init; } = Stackslide.LevelGen.LevelGens.MaxSide;

    /// <summary>Invariants whose faults are counted and passed over: faults known and open elsewhere.</summary>
    public IReadOnlySet<string> known { get; init; } = new HashSet<string>();
    public string findsDirectory { get; init; } = "fuzz-finds";

    /// <summary>How long a find is made smaller by hand-made steps after CsCheck's shrinking.</summary>
    public double tidyMinutes { get; init; } = 3;
}
