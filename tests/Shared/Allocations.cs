/// <summary>
/// The one way the tests measure "allocates nothing". The work runs once unmeasured, so first-time
/// compilation, type loading and buffers that grow to their working size fall there; then it runs
/// <see cref="Rounds"/> times, each counted on this thread alone, and the fewest bytes of a round are
/// the answer. A cost the work pays every time shows in every round and fails the test; a one-off of
/// the runtime's own (a method tiering up, a late type load) lands in at most one round and cannot.
/// </summary>
public static class Allocations
{
    public const int Rounds = 3;

    /// <summary>The fewest bytes this thread allocated in one of the measured rounds of <paramref name="round"/>.</summary>
    public static long OfSteady(Action round) => OfSteady(round, GC.GetAllocatedBytesForCurrentThread);

    /// <summary>
    /// The same, counted by <paramref name="allocated"/> (a running total of bytes), for a round that
    /// holds work measured elsewhere (a level load) beside the part under test.
    /// </summary>
    public static long OfSteady(Action round, Func<long> allocated)
    {
        round();
        long fewest = long.MaxValue;
        for (int i = 0; i < Rounds; i++)
        {
            long before = allocated();
            round();
            fewest = Math.Min(fewest, allocated() - before);
        }
        return fewest;
    }
}
