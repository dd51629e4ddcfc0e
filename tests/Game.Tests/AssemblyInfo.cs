// The engine's runtime, clock and input are process-wide, as in the game itself: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
