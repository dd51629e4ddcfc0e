using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>
/// The physics parts of one object that have joined the world, kept on its transform: a moved transform
/// leads the sync straight to them, with no walk of the object's components and no type test. Kept when
/// they leave, so a pooled object joins again without allocating.
/// </summary>
sealed class PhysicsMirrors
{
    public Rigidbody? rigidbody;
    public readonly List<Collider> colliders = new(1);

    public static PhysicsMirrors Of(Transform t) => t.physicsMirrors ??= new PhysicsMirrors();
}
