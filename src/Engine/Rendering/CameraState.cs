/*
 * Snapshots a camera's pose, lens and matrices as plain values, so later changes to the camera do
 * not reach it. From fills it from a Camera, while fallback supplies fixed values. The direction
 * properties are worked out from rotation on each read.
 */
using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>The view a frame is drawn from, in the engine's frame.</summary>
public struct CameraState
{
    public Vector3 position;
    public Quaternion rotation;
    public float fieldOfView;
    public float nearClipPlane;
    public float farClipPlane;
    /// <summary>
    /// Stored ready-made, not derived from the fields above: writing position or fieldOfView
    /// afterwards leaves both matrices as they were.
    /// </summary>
    public Matrix4x4 view;
    public Matrix4x4 projection;

    /// <summary>
    /// With the identity rotation this is (0, 0, 1).
    /// </summary>
    public readonly Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public readonly Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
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
