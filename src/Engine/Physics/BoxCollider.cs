using System.Numerics;

namespace Stackslide.Engine.Physics;

/// <summary>A box around <see cref="Collider.center"/>, turned with its object and sized by its world scale.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set => Reshape(ref sizeValue, value);
    }

    internal override ColliderShape CreateShape() => new BoxColliderShape(this);
}
