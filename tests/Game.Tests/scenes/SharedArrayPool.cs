/// <summary>
/// Tests that count a load's bytes run alone: a level gives its particle and geometry buffers back to the
/// process's shared array pool for the next one, and tests running beside it on other threads would take them.
/// </summary>
[CollectionDefinition(nameof(SharedArrayPool), DisableParallelization = true)]
public sealed class SharedArrayPool;
