namespace Stackslide.Fuzz;

/// <summary>How one play of a case went: its length, the levels it ended, why it stopped early if it
/// did, a fingerprint of every frame, and (if measured) the allocation of its warm play frames.</summary>
public sealed record PlayResult(int frames, double seconds, int levelsEnded, int won, int lost, string? explanation,
    IReadOnlyList<long> trace, AllocationWatch allocations);
