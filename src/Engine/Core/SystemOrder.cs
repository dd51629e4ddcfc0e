namespace Stackslide.Engine.Core;

/// <summary>
/// The order a runtime's systems run in, written by its host as one list (<c>.Then&lt;A&gt;().Then&lt;B&gt;()</c>):
/// every phase of a frame visits the systems made so far in this order, whichever was made first, and a
/// runtime refuses a system that has no place in it. Each <see cref="Then{T}"/> gives a new order, so one
/// kept in a static field stays as written.
/// </summary>
public sealed class SystemOrder
{
    readonly int[] ids;

    /// <summary>An order with no places: a runtime given it refuses every system, its input included.</summary>
    public SystemOrder() => ids = [];

    SystemOrder(int[] ids) => this.ids = ids;

    /// <summary>This order with <typeparamref name="T"/> after everything in it.</summary>
    public SystemOrder Then<T>() where T : EngineSystem
    {
        int id = SystemId<T>.index;
        if (Array.IndexOf(ids, id) >= 0) throw new InvalidOperationException($"{typeof(T).Name} already has a place in this frame order.");
        return new SystemOrder([.. ids, id]);
    }

    /// <summary>How many places the order has.</summary>
    public int count => ids.Length;

    /// <summary>One more than the largest system id in the order: the size of a slot table indexed by id.</summary>
    internal int idSpan => ids.Length == 0 ? 0 : ids.Max() + 1;

    /// <summary>The place of the system with this id, or -1 when the order has none for it.</summary>
    internal int PlaceOf(int id) => Array.IndexOf(ids, id);
}
