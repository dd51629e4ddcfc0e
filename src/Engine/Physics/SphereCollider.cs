/*
 * Keeps a sphere's unscaled radius and feeds the scaled one to its SphereColliderShape. Setting
 * the radius only marks the shape dirty; ResizeShape computes the new size and returns false when
 * nothing changed.
 */
using System.Numerics;

namespace Stackslide.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale it takes the largest scale factor and stays round.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            MarkShapeDirty();
        }
    }

    internal override ColliderShape CreateShape() => new SphereColliderShape(this);

    internal override bool ResizeShape(Vector3 lossyScale)
    {
        var sphere = (SphereColliderShape)shape!;
        var scale = Vector3.Abs(lossyScale);
        // Signs are dropped, so radius 0.5 under scale (1, -3, 2) gives 1.5.
        float scaled = MathF.Abs(radiusValue) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        if (sphere.radius == scaled) return false;
        sphere.radius = scaled;
        return true;
    }
}
