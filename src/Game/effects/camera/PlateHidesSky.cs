using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

/// <summary>
/// Turns the main camera's sky off while the top of the plate it sits on (a box) fills the whole view, and on
/// again when the view reaches past the plate's edge or its far side lies beyond the far plane. The sky is
/// drawn behind everything: with the plate in front of every pixel it would only be rejected pixel by pixel,
/// a whole screen's worth of work on a software GPU for nothing to see.
/// </summary>
public sealed class PlateHidesSky : Behaviour
{
    // The view is checked before the camera's own late update may move it: a frame's move is far less than this.
    const float EdgeAllowance = 4f;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera is null) return;
        camera.clearFlags = Covers(camera) ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;
    }

    /// <summary>
    /// True when the ray through each corner of the screen meets the plate's top inside its edge and nearer than
    /// the far plane: the screen's image on the top's plane is then the convex shape those four points span, all
    /// of it on the plate.
    /// </summary>
    public bool Covers(Camera camera)
    {
        var low = transform.TransformPoint(new Vector3(-0.5f, 0.5f, -0.5f));
        var high = transform.TransformPoint(new Vector3(0.5f, 0.5f, 0.5f));
        float minX = MathF.Min(low.X, high.X) + EdgeAllowance, maxX = MathF.Max(low.X, high.X) - EdgeAllowance;
        float minZ = MathF.Min(low.Z, high.Z) + EdgeAllowance, maxZ = MathF.Max(low.Z, high.Z) - EdgeAllowance;
        var forward = camera.transform.forward;
        var eye = camera.transform.position;
        for (int corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenPointToRay(new Vector2(corner % 2 * camera.pixelWidth, corner / 2 * camera.pixelHeight));
            if (ray.direction.Y >= -1e-4f) return false;
            float along = (low.Y - ray.origin.Y) / ray.direction.Y;
            if (along <= 0) return false;
            var hit = ray.origin + ray.direction * along;
            if (hit.X < minX || hit.X > maxX || hit.Z < minZ || hit.Z > maxZ) return false;
            if (Vector3.Dot(hit - eye, forward) > camera.farClipPlane * 0.99f) return false;
        }
        return true;
    }
}
