using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>
/// The physics parts of one object that have joined the world, kept on its transform: a moved transform
/// leads the sync straight to them, with no walk of the object's components. Kept when
/// they leave, so a pooled object joins again without allocating.
/// </summary>
sealed class PhysicsMirrors : IPoseMirror
{
    public Rigidbody? rigidbody;
    public readonly List<Collider> colliders = new(1);

    public static PhysicsMirrors Of(Transform t)
    {
        if (On(t) is { } kept) return kept;
        var made = new PhysicsMirrors();
        t.mirror = made;
        return made;
    }

    /// <summary>The parts kept on <paramref name="t"/>, or null when none of it ever joined.</summary>
    public static PhysicsMirrors? On(Transform t) => t.mirror as PhysicsMirrors;
}
