namespace Stackslide.Engine.Core;

/// <summary>The number a system type is known by in every runtime's slots, given once per process when the type is first ordered or asked for.</summary>
static class SystemId
{
    static int count;

    internal static int Next() => Interlocked.Increment(ref count) - 1;
}

static class SystemId<T> where T : EngineSystem
{
    internal static readonly int index = SystemId.Next();
}
