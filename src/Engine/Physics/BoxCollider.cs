/*
 * Holds a box's local size and keeps its shape's half extents in step, which change only when
 * ResizeShape runs.
 */
using System.Numerics;

namespace Stackslide.Engine.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            MarkShapeDirty();
        }
    }

    internal override ColliderShape CreateShape() => new BoxColliderShape(this);

    internal override bool ResizeShape(Vector3 lossyScale)
    {
        var box = (BoxColliderShape)shape!;
        // Abs keeps the extents non-negative under a mirroring scale: size 2 at scale -3 gives 3.
        var half = Vector3.Abs(sizeValue * lossyScale) * 0.5f;
        if ((Vector3)box.halfExtents == half) return false;
        box.halfExtents = half;
        return true;
    }
}
