using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Paths;

/// <summary>
/// Curves through a list of nodes, in this object's local space: the curve from node i to node i + 1
/// leaves toward node i's direction point and arrives from node i + 1's direction point mirrored
/// through it. Edit <see cref="nodes"/>, then <see cref="RefreshCurves"/> to tell whatever is bent along it.
/// </summary>
public sealed class Spline : Behaviour
{
    /// <summary>The nodes in order along the spline; edit freely, then call <see cref="RefreshCurves"/>.</summary>
    public readonly List<SplineNode> nodes = [];

    /// <summary>Told after <see cref="RefreshCurves"/>.</summary>
    public event Action? curvesChanged;

    /// <summary>Curves between neighbouring nodes; 0 with fewer than two nodes.</summary>
    public int curveCount => Math.Max(0, nodes.Count - 1);

    /// <summary>Takes <paramref name="node"/> out of <see cref="nodes"/> (nothing if it is not there); tells no one until <see cref="RefreshCurves"/>.</summary>
    public void RemoveNode(SplineNode node) => nodes.Remove(node);

    /// <summary>Raises <see cref="curvesChanged"/> now, so whatever is bent along the spline is rebuilt in the caller's frame.</summary>
    public void RefreshCurves() => curvesChanged?.Invoke();

    /// <summary>The point at <paramref name="t"/> (0–1, the curve's own parameter) along curve <paramref name="curve"/>
    /// (0 … <see cref="curveCount"/> − 1), in local space.</summary>
    public Vector3 GetPoint(int curve, float t)
    {
        var (p0, c0, c1, p3) = Controls(curve);
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * c0 + 3f * u * t * t * c1 + t * t * t * p3;
    }

    /// <summary>The unit direction of travel at <paramref name="t"/> along curve <paramref name="curve"/>; where the curve
    /// stands still (a direction point on its node), the way from its start to its end.</summary>
    public Vector3 GetTangent(int curve, float t)
    {
        var (p0, c0, c1, p3) = Controls(curve);
        float u = 1f - t;
        var d = 3f * u * u * (c0 - p0) + 6f * u * t * (c1 - c0) + 3f * t * t * (p3 - c1);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Normalize(p3 - p0 + new Vector3(0, 0, 1e-6f));
    }

    /// <summary>The two nodes' ups blended by <paramref name="t"/>: not normalised, and not square to the tangent.</summary>
    public Vector3 GetUp(int curve, float t) => Vector3.Lerp(nodes[curve].up, nodes[curve + 1].up, t);

    (Vector3, Vector3, Vector3, Vector3) Controls(int curve)
    {
        var a = nodes[curve];
        var b = nodes[curve + 1];
        return (a.position, a.direction, 2f * b.position - b.direction, b.position);
    }
}
