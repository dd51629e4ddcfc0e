using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// A perspective view from its transform along +Z (left-handed: +X right, +Y up on screen).
/// Screen points are pixels from the bottom-left corner; their z is the distance along the view axis.
/// <see cref="main"/> is the first enabled camera tagged "MainCamera", else the first enabled one.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that makes a camera <see cref="main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    [Range(1, 179)] public float fieldOfView = 60f;

    /// <summary>
    /// Distance to the near clip plane, in world units along the view axis; 0.3 by default. Nothing nearer is drawn,
    /// and picking rays start here.
    /// </summary>
    [Range(0.001, 1000)] public float nearClipPlane = 0.3f;

    /// <summary>Distance to the far clip plane, in world units; 1000 by default. Nothing farther is drawn.</summary>
    [Range(0.01, 1000000)] public float farClipPlane = 1000f;

    /// <summary>What fills the screen behind the objects; the sky by default.</summary>
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;

    /// <summary>
    /// The clear colour (as shown) with <see cref="CameraClearFlags.SolidColor"/>, or when there is no sky material; a
    /// dusk blue by default.
    /// </summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The sky drawn by this camera; <see cref="RenderSettings.skybox"/> when null.</summary>
    public Material? skybox;

    /// <summary>
    /// The camera frames are drawn from: the first enabled camera tagged "MainCamera", else the first enabled one;
    /// null when none is enabled.
    /// </summary>
    public static Camera? main => Runtime.current.GetSystem<RenderSystem>()?.mainCamera;

    /// <summary>Width of the view in screen pixels: the window's (or the headless screen's) width.</summary>
    public int pixelWidth => Screen.width;

    /// <summary>Height of the view in screen pixels: the window's (or the headless screen's) height.</summary>
    public int pixelHeight => Screen.height;

    /// <summary>Width over height of the screen; 1 while the height is 0 (a minimised window).</summary>
    public float aspect => Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;

    /// <summary>World to view space (row-vector convention); scale of the camera object is ignored.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));

    /// <summary>View space (+Z forward) to clip space with depth −1 at the near plane and +1 at the far plane.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
            float depth = farClipPlane - nearClipPlane;
            return new Matrix4x4(
                f / aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (farClipPlane + nearClipPlane) / depth, 1f,
                0f, 0f, -2f * farClipPlane * nearClipPlane / depth, 0f);
        }
    }

    /// <summary>
    /// The screen point of <paramref name="world"/>: x and y in pixels from the bottom-left corner, z its distance
    /// along the view axis in world units. A point behind the camera has a negative z and x, y mirrored: check z
    /// before using them.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f * pixelWidth, (clip.Y / w + 1f) * 0.5f * pixelHeight, view.Z);
    }

    /// <summary>The world point at screen position (x, y) and distance z along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var direction = ViewDirection(new Vector2(screen.X, screen.Y));
        return transform.position + Vector3.Transform(direction * screen.Z, transform.rotation);
    }

    /// <summary>The ray from the near plane through a screen point, for picking.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = Vector3.Transform(ViewDirection(screen), transform.rotation);
        return new Ray(transform.position + direction * nearClipPlane, direction);
    }

    // A view-space direction whose z is 1, so that scaling it by a distance along the view axis gives the point.
    Vector3 ViewDirection(Vector2 screen)
    {
        float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float x = screen.X / pixelWidth * 2f - 1f;
        float y = screen.Y / pixelHeight * 2f - 1f;
        return new Vector3(x * tan * aspect, y * tan, 1f);
    }

    /// <summary>Makes the camera a candidate for <see cref="main"/>.</summary>
    protected override void OnEnable() => Runtime.current.GetOrAddSystem<RenderSystem>().Register(this);

    /// <summary>Takes the camera out of the candidates for <see cref="main"/>.</summary>
    protected override void OnDisable() => Runtime.current.GetSystem<RenderSystem>()?.Unregister(this);
}
