/*
 * Answers support, ray, bounds, mass and overlap queries for a sphere centred on its local origin.
 * They all read one radius, which stays 0 until Fit derives it from the collider and world scale.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Stackslide.Engine.Physics;

sealed class SphereColliderShape : ColliderShape
{
    public SphereColliderShape(SphereCollider collider) : base(collider) { }

    public float radius;

    protected override void PrimitiveSupport(in JVector direction, out JVector result)
    {
        float length = direction.Length();
        // A near-zero direction yields the centre, avoiding a division by zero.
        result = length > 1e-12f ? direction * (radius / length) : JVector.Zero;
    }

    protected override bool PrimitiveRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        float c = JVector.Dot(origin, origin) - radius * radius;
        // An origin inside or on the sphere hits at lambda 0 with a zero normal.
        if (c <= 0f)
        {
            lambda = 0f;
            return true;
        }
        float a = JVector.Dot(direction, direction), b = JVector.Dot(origin, direction);
        float discriminant = b * b - a * c;
        // From outside, b >= 0 means the ray is not approaching the centre.
        if (b >= 0f || discriminant < 0f || a < 1e-24f)
        {
            lambda = float.MaxValue;
            return false;
        }
        // The smaller root is the entry, in multiples of direction: origin (0,0,-3), direction
        // (0,0,2), radius 1 give a=4, b=-6, c=8, lambda=1.
        lambda = (-b - MathF.Sqrt(discriminant)) / a;
        normal = JVector.Normalize(origin + direction * lambda);
        return true;
    }

    protected override JVector RotatedHalfExtents(in JMatrix rotation) => new(radius);

    protected override void PrimitiveMassInertia(out JSymmetricMatrix inertia, out float mass)
    {
        // Volume at unit density, floored so a zero radius still has mass.
        mass = MathF.Max(4f / 3f * MathF.PI * radius * radius * radius, 1e-6f);
        float i = 0.4f * mass * radius * radius;
        inertia = JSymmetricMatrix.CreateScale(i, i, i);
    }

    protected override bool PrimitiveOverlapsSphere(in JVector center, float otherRadius)
    {
        float reach = radius + otherRadius;
        return center.LengthSquared() <= reach * reach;
    }

    // Under a non-uniform scale the largest factor counts, so the sphere stays round.
    public override bool Fit(Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        float scaled = MathF.Abs(((SphereCollider)collider).radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        if (radius == scaled) return false;
        radius = scaled;
        return true;
    }
}
