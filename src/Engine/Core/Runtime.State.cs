using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    object?[] states = new object?[32];

    /// <summary>
    /// The current runtime's instance of <typeparamref name="T"/>, made on first use. State that a static
    /// facade hands out (flags, counters, singleton slots) lives here, so a new runtime starts with none of
    /// the last one's, nothing has to remember to reset it, and runtimes on two threads share none of it.
    /// A look-up costs a few nanoseconds: state read thousands of times a frame is a field of the runtime
    /// instead (the clock).
    /// </summary>
    // Inlined so that each caller's slot is a constant: shared generic code would look it up at every call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T State<T>() where T : class, new() => current.StateOf<T>();

    /// <summary>This runtime's instance of <typeparamref name="T"/>, made (with its parameterless constructor) on first use;
    /// for a caller that holds a runtime that may not be the current one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T StateOf<T>() where T : class, new()
    {
        int slot = RuntimeStateSlot<T>.index;
        var table = states;
        // A slot only ever holds its own type's instance, so the checked cast can be skipped.
        if ((uint)slot < (uint)table.Length && table[slot] is { } found) return Unsafe.As<T>(found);
        return Create<T>(slot);
    }

    // State that holds a file open (the saved store's next write, the analytics log) closes it with its run.
    void DisposeStates()
    {
        foreach (var state in states)
            if (state is IDisposable disposable) disposable.Dispose();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    T Create<T>(int slot) where T : class, new()
    {
        if (slot >= states.Length) Array.Resize(ref states, Math.Max(slot + 1, states.Length * 2));
        var made = new T();
        states[slot] = made;
        return made;
    }
}
