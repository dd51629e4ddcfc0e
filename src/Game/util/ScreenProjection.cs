/// <summary>
/// A camera's world-to-screen mapping taken once, for code that projects many points in one frame:
/// the same result as <see cref="Camera.WorldToScreenPoint"/> (x, y in pixels from the bottom-left,
/// z the distance along the view) without rebuilding the camera's matrices for every point.
/// </summary>
public readonly struct ScreenProjection
{
    readonly Matrix4x4 view, projection;
    readonly float width, height;

    public ScreenProjection(Camera camera)
    {
        view = camera.worldToCameraMatrix;
        projection = camera.projectionMatrix;
        width = camera.pixelWidth;
        height = camera.pixelHeight;
    }

    public Vector3 Project(Vector3 world)
    {
        var inView = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(inView, 1f), projection);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f * width, (clip.Y / w + 1f) * 0.5f * height, inView.Z);
    }
}
