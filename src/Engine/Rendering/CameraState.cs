using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>The view a frame is drawn from, in the engine's frame.</summary>
public struct CameraState
{
    /// <summary>The eye, in world space.</summary>
    public Vector3 position;

    /// <summary>Which way the view faces (its +Z) in world space.</summary>
    public Quaternion rotation;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView;

    /// <summary>Distance to the near clip plane, in world units.</summary>
    public float nearClipPlane;

    /// <summary>Distance to the far clip plane, in world units.</summary>
    public float farClipPlane;

    /// <summary>World to view space (row-vector convention).</summary>
    public Matrix4x4 view;

    /// <summary>View to clip space, depth −1 at the near plane and +1 at the far one.</summary>
    public Matrix4x4 projection;

    /// <summary>The view direction in world space, unit length.</summary>
    public readonly Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>The screen's up in world space, unit length.</summary>
    public readonly Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>The screen's right in world space, unit length.</summary>
    public readonly Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    internal static CameraState From(Camera camera) => new()
    {
        position = camera.transform.position,
        rotation = camera.transform.rotation,
        fieldOfView = camera.fieldOfView,
        nearClipPlane = camera.nearClipPlane,
        farClipPlane = camera.farClipPlane,
        view = camera.worldToCameraMatrix,
        projection = camera.projectionMatrix,
    };

    /// <summary>Looking down +Z from 10 units back, for frames without a camera.</summary>
    internal static CameraState fallback => new()
    {
        position = new Vector3(0f, 0f, -10f),
        rotation = Quaternion.Identity,
        fieldOfView = 60f,
        nearClipPlane = 0.3f,
        farClipPlane = 1000f,
        view = Matrix4x4.CreateTranslation(0f, 0f, 10f),
        projection = Matrix4x4.Identity,
    };
}
