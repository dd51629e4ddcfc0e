namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    object?[] states = new object?[16];

    /// <summary>
    /// The running runtime's instance of <typeparamref name="T"/>, made on first use. State that a static
    /// facade hands out (flags, counters, singleton slots) lives here, so a new runtime starts with none of
    /// the last one's and nothing has to remember to reset it.
    /// </summary>
    public static T State<T>() where T : class, new() => current.StateOf<T>();

    public T StateOf<T>() where T : class, new()
    {
        int slot = RuntimeStateSlot<T>.index;
        if (slot >= states.Length) Array.Resize(ref states, Math.Max(slot + 1, states.Length * 2));
        return (T)(states[slot] ??= new T());
    }
}
