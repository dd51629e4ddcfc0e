using System.Buffers;

namespace Stackslide.Engine.Core;

/// <summary>
/// The current runtime's own pool of arrays of <typeparamref name="T"/>, for buffers that outlast a level
/// (shape directions, geometry batches, particles): a level's owners give theirs back as they go and the
/// next level's take them up. The process's shared pool would not keep them for it: runtimes on other
/// threads take what one gave back, and it lets arrays go after a while unused or on a collection under
/// memory pressure, so a warm level would allocate again in play.
/// </summary>
public sealed class RuntimeArrays<T>
{
    // Up to 256 arrays of each power-of-two size up to 256k elements: a few dozen kilobytes of slots a type.
    readonly ArrayPool<T> arrays = ArrayPool<T>.Create(1 << 18, 256);

    /// <summary>The pool of the runtime running on this thread; with none running (a buffer made on its own), the process's shared one.</summary>
    public static ArrayPool<T> pool => Runtime.isRunning ? Runtime.State<RuntimeArrays<T>>().arrays : ArrayPool<T>.Shared;
}
