using Jitter2.LinearMath;

namespace Stackslide.Engine.Physics;

sealed class BoxColliderShape : ColliderShape
{
    public BoxColliderShape(Collider collider) : base(collider) { }

    public JVector halfExtents;

    protected override void PrimitiveSupport(in JVector direction, out JVector result) =>
        result = new JVector(
            MathF.CopySign(halfExtents.X, direction.X),
            MathF.CopySign(halfExtents.Y, direction.Y),
            MathF.CopySign(halfExtents.Z, direction.Z));

    // Slab test: the ray is inside the box between the largest entry and the smallest exit over the three axes.
    protected override bool PrimitiveRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        float enter = 0f, exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Component(origin, axis), d = Component(direction, axis), h = Component(halfExtents, axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (MathF.Abs(o) > h) return Miss(out normal, out lambda);
                continue;
            }
            float near = (-h - o) / d, far = (h - o) / d;
            if (near > far) (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
            }
            if (far < exit) exit = far;
            if (enter > exit) return Miss(out normal, out lambda);
        }
        lambda = enter;
        normal = JVector.Zero;
        if (enterAxis >= 0) normal.UnsafeGet(enterAxis) = Component(direction, enterAxis) > 0f ? -1f : 1f;
        return true;
    }

    protected override JVector RotatedHalfExtents(in JMatrix r) => new(
        MathF.Abs(r.M11) * halfExtents.X + MathF.Abs(r.M12) * halfExtents.Y + MathF.Abs(r.M13) * halfExtents.Z,
        MathF.Abs(r.M21) * halfExtents.X + MathF.Abs(r.M22) * halfExtents.Y + MathF.Abs(r.M23) * halfExtents.Z,
        MathF.Abs(r.M31) * halfExtents.X + MathF.Abs(r.M32) * halfExtents.Y + MathF.Abs(r.M33) * halfExtents.Z);

    protected override void PrimitiveMassInertia(out JSymmetricMatrix inertia, out float mass)
    {
        var size = halfExtents * 2f;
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

    static float Component(in JVector v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static bool Miss(out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = float.MaxValue;
        return false;
    }
}
