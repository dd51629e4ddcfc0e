namespace Stackslide.Fuzz;

/// <summary>
/// The property every case must keep: played once, no invariant fails; played again in the same
/// process, now warm, it plays frame for frame the same and its play frames do not allocate as a
/// matter of course (<see cref="AllocationWatch.steady"/>).
/// </summary>
public sealed class FuzzCheck(FuzzTally tally, IReadOnlySet<string> known, TextWriter? log = null)
{
    public void Check(FuzzCase fuzzCase) => Check(fuzzCase, double.PositiveInfinity);

    /// <summary>Checks the case up to <paramref name="until"/> seconds of real time into each play.</summary>
    void Check(FuzzCase fuzzCase, double until)
    {
        try
        {
            var first = CasePlay.Play(fuzzCase, log: log, until: until);
            var warm = CasePlay.Play(fuzzCase, measure: true, earlier: first.trace, until: until);
            if (warm.allocations.steady is { } a)
                throw new FuzzFault(Invariant.Allocation, $"{a.allocating} of the last {a.measured} warm play frames of a level allocated, the last {a.lastBytes} bytes", a.lastFrame);
            tally.Add(first);
        }
        catch (FuzzFault fault) when (Known(fault) is { } entry)
        {
            tally.Note($"known open: {entry}");
        }
    }

    /// <summary>The fault a case shows within <paramref name="until"/> seconds of real time into its plays, none if it plays clean
    /// so far (known faults count here).</summary>
    public static FuzzFault? FaultOf(FuzzCase fuzzCase, double until = double.PositiveInfinity)
    {
        try
        {
            new FuzzCheck(new FuzzTally(), new HashSet<string>()).Check(fuzzCase, until);
            return null;
        }
        catch (FuzzFault fault)
        {
            return fault;
        }
    }

    /// <summary>The entry of <c>known</c> that names this fault: its invariant, or its invariant and a piece of its detail ("engine-message:pool of").</summary>
    string? Known(FuzzFault fault) => known.FirstOrDefault(entry =>
        entry.Split(':', 2) is [var invariant, .. var rest] && invariant == fault.invariant && (rest.Length == 0 || fault.detail.Contains(rest[0], StringComparison.Ordinal)));
}
