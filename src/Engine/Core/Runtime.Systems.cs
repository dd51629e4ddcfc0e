namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    // The order the host gave; a system is made on first use and runs in its place.
    readonly SystemOrder order;
    // The systems by their type's id (SystemId<T>), so a typed look-up is one array read.
    readonly EngineSystem?[] slots;
    // The systems by their place in the order; what the systems list is made from.
    readonly EngineSystem?[] placed;
    // The systems made so far, in frame order: what each phase of a frame visits.
    readonly List<EngineSystem> systems = new();
    internal readonly InputSystem input;

    /// <summary>The systems made so far, in frame order; systems are made on first use, so the list grows as they are.</summary>
    public IReadOnlyList<EngineSystem> engineSystems => systems;

    /// <summary>
    /// Puts a system in its place before first use, to choose how it is made (a tween engine's capacity,
    /// a render backend). The place is its type's in the runtime's <see cref="RuntimeOptions.frameOrder"/>; each type has one.
    /// </summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        int id = SystemId<T>.index;
        int place = order.PlaceOf(id);
        if (place < 0)
            throw new InvalidOperationException($"{typeof(T).Name} has no place in this runtime's frame order; its host lists the systems a runtime runs (RuntimeOptions.frameOrder).");
        if (slots[id] != null)
            throw new InvalidOperationException($"This runtime already has its {typeof(T).Name}; add a system before anything uses it.");
        slots[id] = system;
        placed[place] = system;
        systems.Clear();
        foreach (var made in placed)
            if (made != null) systems.Add(made);
        return system;
    }

    /// <summary>This runtime's <typeparamref name="T"/> if it has been made, else null; makes none (for code that only
    /// reacts when a system is there, such as a disable that leaves one). One array read.</summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        int id = SystemId<T>.index;
        return (uint)id < (uint)slots.Length ? (T?)slots[id] : null;
    }

    /// <summary>This runtime's <typeparamref name="T"/>, made with its defaults on first use; throws when the frame order
    /// has no place for it.</summary>
    public T GetOrAddSystem<T>() where T : EngineSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    void DisposeSystems()
    {
        foreach (var system in systems) system.Dispose();
        systems.Clear();
        Array.Clear(slots);
        Array.Clear(placed);
    }
}
