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
    /// <summary>Degrees the sampled path may turn between two of its steps.</summary>
    public const float DefaultAngleError = 0.3f;

    CubicPath? curve;
    VertexPath? sampled;
    int sampledVersion = -1;
    Matrix4x4 sampledAt;

    /// <summary>Tools told after each change, in the order they joined.</summary>
    public event Action? pathUpdated;

    /// <summary>The path in this object's local space; first read, a straight one a unit long along +z. Set, it tells the
    /// tools at once; edits made on the path itself are sampled on the next read of <see cref="path"/>, but tools hear of
    /// them only through <see cref="TriggerPathUpdate"/>.</summary>
    public CubicPath bezierPath
    {
        get => curve ??= new CubicPath([Vector3.Zero, Vector3.UnitZ]);
        set
        {
            curve = value;
            TriggerPathUpdate();
        }
    }

    /// <summary>The path sampled in world space, made again on read when the path's <see cref="CubicPath.version"/> or this
    /// object's placement changed since the last read; the same object every time, rebuilt in place.</summary>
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

    /// <summary>Tells every tool on the path that it changed, at once and in the caller's frame.</summary>
    public void TriggerPathUpdate() => pathUpdated?.Invoke();
}
