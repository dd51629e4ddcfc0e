using System.Numerics;

namespace Stackslide.Engine.Paths;

/// <summary>
/// One node of a <see cref="Spline"/>: where it is, the point its outgoing curve is pulled toward
/// (a point in the spline's space, not a vector), and the way up there.
/// </summary>
public sealed class SplineNode(Vector3 position, Vector3 direction)
{
    public Vector3 position = position;
    public Vector3 direction = direction;
    public Vector3 up = Vector3.UnitY;
}
