namespace Stackslide.Engine.Core;

/// <summary>The slot a state type takes in every runtime's state table, numbered once per process.</summary>
static class RuntimeStateSlot
{
    static int count;

    internal static int Next() => Interlocked.Increment(ref count) - 1;
}

static class RuntimeStateSlot<T> where T : class, new()
{
    internal static readonly int index = RuntimeStateSlot.Next();
}
