/*
 * Answers Jitter's geometric queries for a box, all from one field of half edge lengths. Fit
 * derives that field from the collider's size and world scale; until it runs the box is a single
 * point, so it must come before the other answers mean anything. The base class undoes any local
 * offset and rotation first, so the Primitive methods work with the box centred at zero and its
 * axes aligned.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Stackslide.Engine.Physics;

sealed class BoxColliderShape : ColliderShape
{
    public BoxColliderShape(BoxCollider collider) : base(collider) { }

    public JVector halfExtents;

    /// <summary>
    /// Copying signs always lands on a corner, even when a direction component is zero.
    /// </summary>
    protected override void PrimitiveSupport(in JVector direction, out JVector result) =>
        result = new JVector(
            MathF.CopySign(halfExtents.X, direction.X),
            MathF.CopySign(halfExtents.Y, direction.Y),
            MathF.CopySign(halfExtents.Z, direction.Z));

    // The common case, a box at its body's origin, skips the base class's second dispatch.
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        hasLocalPose ? base.LocalRayCast(origin, direction, out normal, out lambda) : PrimitiveRayCast(origin, direction, out normal, out lambda);

    // Slab test: the ray is inside the box between the latest entry and the earliest exit over the three axes.
    protected override bool PrimitiveRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        // Starting at 0 keeps faces behind the origin from counting as the entry; a box wholly
        // behind leaves exit negative and misses.
        float enter = 0f, exit = float.PositiveInfinity;
        int enterAxis = -1;
        if (!Slab(origin.X, direction.X, halfExtents.X, 0, ref enter, ref exit, ref enterAxis)
            || !Slab(origin.Y, direction.Y, halfExtents.Y, 1, ref enter, ref exit, ref enterAxis)
            || !Slab(origin.Z, direction.Z, halfExtents.Z, 2, ref enter, ref exit, ref enterAxis))
        {
            normal = JVector.Zero;
            lambda = float.MaxValue;
            return false;
        }
        lambda = enter;
        normal = JVector.Zero;
        // The normal opposes the ray on the last axis entered. An origin inside leaves the axis at
        // -1, giving lambda 0 and a zero normal.
        if (enterAxis >= 0) normal.UnsafeGet(enterAxis) = direction.UnsafeGet(enterAxis) > 0f ? -1f : 1f;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Slab(float o, float d, float h, int axis, ref float enter, ref float exit, ref int enterAxis)
    {
        // A ray parallel to the slab never crosses its faces, so only its origin decides, and
        // dividing by d is avoided.
        if (MathF.Abs(d) < 1e-12f) return MathF.Abs(o) <= h;
        float inverse = 1f / d;
        // With o = -3, d = 2, h = 1 this gives near 1 and far 2, in multiples of the direction's
        // length.
        float near = (-h - o) * inverse, far = (h - o) * inverse;
        if (near > far) (near, far) = (far, near);
        if (near > enter)
        {
            enter = near;
            enterAxis = axis;
        }
        if (far < exit) exit = far;
        return enter <= exit;
    }

    protected override JVector RotatedHalfExtents(in JMatrix r) => new(
        MathF.Abs(r.M11) * halfExtents.X + MathF.Abs(r.M12) * halfExtents.Y + MathF.Abs(r.M13) * halfExtents.Z,
        MathF.Abs(r.M21) * halfExtents.X + MathF.Abs(r.M22) * halfExtents.Y + MathF.Abs(r.M23) * halfExtents.Z,
        MathF.Abs(r.M31) * halfExtents.X + MathF.Abs(r.M32) * halfExtents.Y + MathF.Abs(r.M33) * halfExtents.Z);

    protected override void PrimitiveMassInertia(out JSymmetricMatrix inertia, out float mass)
    {
        var size = halfExtents * 2f;
        // Density is 1; the floor keeps a flat box from having zero mass.
        mass = MathF.Max(size.X * size.Y * size.Z, 1e-6f);
        float x2 = size.X * size.X, y2 = size.Y * size.Y, z2 = size.Z * size.Z;
        inertia = JSymmetricMatrix.CreateScale(mass / 12f * (y2 + z2), mass / 12f * (x2 + z2), mass / 12f * (x2 + y2));
    }

    protected override bool PrimitiveOverlapsSphere(in JVector center, float radius)
    {
        var closest = new JVector(
            Math.Clamp(center.X, -halfExtents.X, halfExtents.X),
            Math.Clamp(center.Y, -halfExtents.Y, halfExtents.Y),
            Math.Clamp(center.Z, -halfExtents.Z, halfExtents.Z));
        return (center - closest).LengthSquared() <= radius * radius;
    }

    public override bool Fit(Vector3 lossyScale)
    {
        // Abs keeps mirrored scales from yielding negative halves, for which Math.Clamp would
        // throw: size 2 at scale -3 gives 3.
        var half = Vector3.Abs(((BoxCollider)collider).size * lossyScale) * 0.5f;
        if ((Vector3)halfExtents == half) return false;
        halfExtents = half;
        return true;
    }
}
