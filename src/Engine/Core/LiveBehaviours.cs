namespace Stackslide.Engine.Core;

/// <summary>
/// The live behaviours of a runtime that implement one interface, in the order they went live. Which
/// types implement it is found once per type, as for the update callbacks; a system that calls such
/// an interface (the physics world its contact listeners) reads this list instead of searching.
/// </summary>
public sealed class LiveBehaviours
{
    readonly Type contract;
    readonly Dictionary<Type, bool> implements = new();
    readonly List<Behaviour> items = new();

    internal LiveBehaviours(Type contract) => this.contract = contract;

    /// <summary>Live behaviours that implement the interface, now.</summary>
    public int count => items.Count;

    /// <summary>The <paramref name="index"/>th of them, in the order they went live. A callback that makes one go live or
    /// not changes the list under a walk of it: walk by index from the end, or copy first.</summary>
    public Behaviour this[int index] => items[index];
    internal Type type => contract;

    internal void OnLive(Behaviour b)
    {
        if (Implements(b.GetType())) items.Add(b);
    }

    internal void OnDead(Behaviour b)
    {
        if (Implements(b.GetType())) items.Remove(b);
    }

    bool Implements(Type type)
    {
        if (!implements.TryGetValue(type, out bool yes)) implements[type] = yes = contract.IsAssignableFrom(type);
        return yes;
    }
}
