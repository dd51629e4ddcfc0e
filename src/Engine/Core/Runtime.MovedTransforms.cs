namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>
    /// Followed transforms (<see cref="Transform.watchers"/>) whose world pose may have changed since their
    /// mirror last drained this list; each is listed once. The physics world drains it before a step or a
    /// query, so bringing the scene in costs what moved, not what exists.
    /// </summary>
    internal readonly List<Transform> movedTransforms = new();

    /// <summary>Counts local transform changes in this runtime, for <see cref="Transform.localStamp"/>.</summary>
    internal int transformStamp;
}
