using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stackslide.Engine.Physics;

/// <summary>
/// A Jitter shape that knows its <see cref="Collider"/>. It sits at <see cref="localPosition"/> /
/// <see cref="localRotation"/> in its body's frame; a collider with a body of its own sits at the body's
/// origin, which keeps ray casts as cheap as Jitter's own primitives.
/// </summary>
abstract class ColliderShape : RigidBodyShape
{
    protected ColliderShape(Collider collider) => this.collider = collider;

    public readonly Collider collider;
    public JVector localPosition = JVector.Zero;
    public JQuaternion localRotation = JQuaternion.Identity;
    protected bool hasLocalPose;

    /// <summary>
    /// Non-zero only while the world puts the shape back into the broad-phase tree after a move: the box it
    /// takes there reaches this far ahead, with a margin all round as Jitter's own re-insertions have.
    /// </summary>
    public JVector treeReach;

    /// <summary>On a static body of its own, set before it joins the tree: the tree pairs it with no other such shape.</summary>
    public bool isScenery;

    public void SetLocalPose(in JVector position, in JQuaternion rotation)
    {
        localPosition = position;
        localRotation = rotation;
        hasLocalPose = position != JVector.Zero || rotation != JQuaternion.Identity;
    }

    /// <summary>Whether the shape already sits there, give or take the rounding of re-deriving the same pose.</summary>
    public bool IsAtLocalPose(in JVector position, in JQuaternion rotation) =>
        (localPosition - position).LengthSquared() < 1e-10f && MathF.Abs(JQuaternion.Dot(localRotation, rotation)) > 1f - 1e-7f;

    /// <summary>Sizes the primitive for its collider's size under this world scale; true when its size changed.</summary>
    public abstract bool Fit(Vector3 lossyScale);

    /// <summary>Support point of the primitive centred at its own origin, axes aligned.</summary>
    protected abstract void PrimitiveSupport(in JVector direction, out JVector result);

    /// <summary>Ray against the primitive in its own frame; inside reports lambda 0 and a zero normal.</summary>
    protected abstract bool PrimitiveRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda);

    /// <summary>Half extents of the primitive's box when rotated by <paramref name="rotation"/>.</summary>
    protected abstract JVector RotatedHalfExtents(in JMatrix rotation);

    protected abstract void PrimitiveMassInertia(out JSymmetricMatrix inertia, out float mass);

    /// <summary>Whether a sphere overlaps the primitive, the sphere's centre given in the primitive's frame.</summary>
    protected abstract bool PrimitiveOverlapsSphere(in JVector center, float radius);

    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (!hasLocalPose)
        {
            PrimitiveSupport(direction, out result);
            return;
        }
        JVector.ConjugatedTransform(direction, localRotation, out var local);
        PrimitiveSupport(local, out var support);
        result = JVector.Transform(support, localRotation) + localPosition;
    }

    public override void GetCenter(out JVector point) => point = localPosition;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (!hasLocalPose) return PrimitiveRayCast(origin, direction, out normal, out lambda);
        var o = JVector.ConjugatedTransform(origin - localPosition, localRotation);
        var d = JVector.ConjugatedTransform(direction, localRotation);
        bool hit = PrimitiveRayCast(o, d, out var n, out lambda);
        normal = JVector.Transform(n, localRotation);
        return hit;
    }

    /// <summary>A world-space ray against this shape where its body stands; unrotated scenery skips the turning.</summary>
    public bool WorldRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref var body = ref RigidBody.Data;
        if (body.Orientation == JQuaternion.Identity) return LocalRayCast(origin - body.Position, direction, out normal, out lambda);
        return RayCast(origin, direction, out normal, out lambda);
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var rotation = JQuaternion.Multiply(orientation, localRotation);
        var center = position + JVector.Transform(localPosition, orientation);
        var extents = RotatedHalfExtents(JMatrix.CreateFromQuaternion(rotation));
        box = new JBoundingBox(center - extents, center + extents);
        if (treeReach != JVector.Zero) Reach(ref box, treeReach);
    }

    static void Reach(ref JBoundingBox box, in JVector ahead)
    {
        box.Min = JVector.Min(box.Min, box.Min + ahead) - new JVector(DynamicTree.ExpandEps);
        box.Max = JVector.Max(box.Max, box.Max + ahead) + new JVector(DynamicTree.ExpandEps);
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        PrimitiveMassInertia(out var own, out mass);
        var rotation = JMatrix.CreateFromQuaternion(localRotation);
        var turned = JSymmetricMatrix.Transform(own, rotation);
        // Parallel axis: the body turns about its origin, not about this shape's centre.
        var shift = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass * localPosition.LengthSquared())
                    - JSymmetricMatrix.Multiply(JSymmetricMatrix.Outer(localPosition), mass);
        inertia = turned + shift;
        com = localPosition;
    }

    /// <summary>Exact sphere test against this shape where its body stands now.</summary>
    public bool OverlapsSphere(in JVector worldCenter, float radius)
    {
        var body = RigidBody;
        var bodyRotation = body.Orientation;
        var local = JVector.ConjugatedTransform(worldCenter - body.Position, bodyRotation);
        if (hasLocalPose) local = JVector.ConjugatedTransform(local - localPosition, localRotation);
        return PrimitiveOverlapsSphere(local, radius);
    }
}
