using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Base of the renderers drawn as a camera-facing ribbon along a polyline (lines, trails): width runs
/// from <see cref="startWidth"/> to <see cref="endWidth"/> and colour along <see cref="colorGradient"/>.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    [NonSerialized] GeometryBatch? batch;

    [Range(0, 1000)] public float startWidth;
    [Range(0, 1000)] public float endWidth;
    public Gradient colorGradient;

    private protected RibbonRenderer(float startWidth, float endWidth, Gradient colorGradient)
    {
        this.startWidth = startWidth;
        this.endWidth = endWidth;
        this.colorGradient = colorGradient;
    }

    protected override Shader defaultShader => Shader.unlit;

    public Color startColor
    {
        get => colorGradient.Evaluate(0f);
        set => colorGradient = Gradient.Between(value, endColor);
    }

    public Color endColor
    {
        get => colorGradient.Evaluate(1f);
        set => colorGradient = Gradient.Between(startColor, value);
    }

    /// <summary>The most points this renderer draws, to size its geometry once.</summary>
    private protected virtual int maxPoints => 32;

    // Made as the renderer starts, with its scene, so its first frame of drawing allocates nothing.
    protected override void Start() => batch ??= NewBatch(maxPoints);

    // Its geometry goes back to the shared pool with it, for the next level's renderers to take up.
    protected override void OnDestroy()
    {
        batch?.Release();
        batch = null;
    }

    static GeometryBatch NewBatch(int points) => new(2 * points, 6 * points);

    private protected float WidthAt(float t) => startWidth + (endWidth - startWidth) * t;

    private protected void AddRibbon(RenderFrameBuilder builder, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors)
    {
        // A ribbon of n points makes 2n vertices and n − 1 quads.
        batch ??= NewBatch(Math.Max(points.Length, maxPoints));
        batch.Clear();
        batch.material = materialForDrawing;
        Ribbon.Add(batch, points, widths, colors, builder.target.camera.position);
        builder.AddBatch(batch);
    }
}
