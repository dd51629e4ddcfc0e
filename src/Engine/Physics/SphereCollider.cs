namespace Stackslide.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale it takes the largest scale factor and stays round.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    /// <summary>
    /// Radius in the object's local units, scaled by its largest world scale factor; 0.5 by default. A negative
    /// radius acts as its absolute value.
    /// </summary>
    public float radius
    {
        get => radiusValue;
        set => Reshape(ref radiusValue, value);
    }

    internal override ColliderShape CreateShape() => new SphereColliderShape(this);
}
