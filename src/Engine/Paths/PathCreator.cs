using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Paths;

/// <summary>
/// A path in the scene: a <see cref="CubicPath"/> in this object's local space and its even-spaced
/// <see cref="VertexPath"/> in world space, sampled again whenever the path changed or this object
/// moved. Tools on the path (<see cref="PathSceneTool"/>) hear every change made through <see cref="TriggerPathUpdate"/>.
/// </summary>
public sealed class PathCreator : Behaviour
{
    public const float DefaultAngleError = 0.3f;

    CubicPath? curve;
    VertexPath? sampled;
    int sampledVersion = -1;
    Matrix4x4 sampledAt;

    /// <summary>Tools told after each change, in the order they joined.</summary>
    public event Action? pathUpdated;

    public CubicPath bezierPath
    {
        get => curve ??= new CubicPath([Vector3.Zero, Vector3.UnitZ]);
        set
        {
            curve = value;
            TriggerPathUpdate();
        }
    }

    public VertexPath path
    {
        get
        {
            var placed = transform.localToWorldMatrix;
            if (sampled == null || sampledVersion != bezierPath.version || placed != sampledAt)
            {
                if (sampled == null) sampled = new VertexPath(bezierPath, transform, DefaultAngleError);
                else sampled.Rebuild(bezierPath, transform, DefaultAngleError);
                sampledVersion = bezierPath.version;
                sampledAt = placed;
            }
            return sampled;
        }
    }

    public void TriggerPathUpdate() => pathUpdated?.Invoke();
}
