using System.Numerics;

namespace Stackslide.Engine.Paths;

/// <summary>
/// One node of a <see cref="Spline"/>: where it is, the point its outgoing curve is pulled toward
/// (a point in the spline's space, not a vector), and the way up there.
/// </summary>
public sealed class SplineNode(Vector3 position, Vector3 direction)
{
    /// <summary>Where the spline passes, in the spline's local space.</summary>
    public Vector3 position = position;

    /// <summary>The point the outgoing curve leaves toward; the incoming curve arrives from its mirror through <see cref="position"/>.
    /// On <see cref="position"/> itself, the curve stands still there.</summary>
    public Vector3 direction = direction;

    /// <summary>The way up at this node, blended along the curves on each side; need not be a unit vector.</summary>
    public Vector3 up = Vector3.UnitY;
}
