namespace Stackslide.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale it takes the largest scale factor and stays round.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set => Reshape(ref radiusValue, value);
    }

    internal override ColliderShape CreateShape() => new SphereColliderShape(this);
}
