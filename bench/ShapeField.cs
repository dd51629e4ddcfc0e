namespace Stackslide.Bench;

/// <summary>
/// The shape benchmark's scene: a field of vector shapes seen from above at a slant, half rings of
/// many sizes, a quarter lines and a quarter rounded outlines, every ring breathing (its radius
/// tweened back and forth) so the geometry really changes from frame to frame.
/// </summary>
public static class ShapeField
{
    const int Columns = 40;

    public static void Build(int shapes)
    {
        int rows = (shapes + Columns - 1) / Columns;
        var camera = new SceneObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.transform.position = new Vector3(Columns * 0.5f, Columns * 0.55f, rows * 0.5f - Columns * 0.3f);
        camera.transform.LookAt(new Vector3(Columns * 0.5f, 0f, rows * 0.5f));
        for (int i = 0; i < shapes; i++)
        {
            var go = new SceneObject("shape " + i);
            go.transform.position = new Vector3(i % Columns + 0.5f, 0f, i / Columns + 0.5f);
            float size = 0.15f + 0.3f * ((i * 7) % 10) / 10f;
            var color = new Color(0.3f + 0.7f * ((i * 3) % 7) / 7f, 0.8f, 1f, 0.9f);
            switch (i % 4)
            {
                case 0:
                case 1:
                    var ring = go.AddComponent<Disc>();
                    ring.radius = size;
                    ring.thickness = size * 0.3f;
                    ring.color = color;
                    Tweens.Value(go, size, size * 1.4f, 0.8f).setLoopPingPong().setOnUpdate(static (float r, object? d) => ((Disc)d!).radius = r, ring);
                    break;
                case 2:
                    var line = go.AddComponent<Line>();
                    line.start = new Vector3(-size, 0f, -size);
                    line.end = new Vector3(size, 0f, size);
                    line.thickness = 0.06f;
                    line.color = color;
                    break;
                default:
                    var rect = go.AddComponent<Stackslide.Engine.Shapes.Rectangle>();
                    rect.width = rect.height = size * 2f;
                    rect.cornerRadius = size * 0.4f;
                    rect.filled = false;
                    rect.thickness = 0.05f;
                    rect.color = color;
                    break;
            }
        }
    }
}
