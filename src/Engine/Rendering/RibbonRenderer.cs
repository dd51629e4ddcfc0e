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

    /// <summary>Width at the ribbon's start (a line's first point, a trail's head), in world units.</summary>
    [Range(0, 1000)] public float startWidth;

    /// <summary>Width at the ribbon's end (a line's last point, a trail's oldest point), in world units.</summary>
    [Range(0, 1000)] public float endWidth;

    /// <summary>
    /// Colour along the ribbon, 0 at its start and 1 at its end (as shown, alpha multiplies). The renderer reads it
    /// every frame and does not copy it: a gradient shared between renderers changes them all.
    /// </summary>
    public Gradient colorGradient;

    private protected RibbonRenderer(float startWidth, float endWidth, Gradient colorGradient)
    {
        this.startWidth = startWidth;
        this.endWidth = endWidth;
        this.colorGradient = colorGradient;
    }

    /// <summary>Unlit: ribbons are vertex-coloured and not lit.</summary>
    protected override Shader defaultShader => Shader.unlit;

    /// <summary>
    /// The gradient's colour at the start. Setting it replaces <see cref="colorGradient"/> with a new two-key
    /// gradient from this colour to <see cref="endColor"/> (other keys are lost; it allocates).
    /// </summary>
    public Color startColor
    {
        get => colorGradient.Evaluate(0f);
        set => colorGradient = Gradient.Between(value, endColor);
    }

    /// <summary>
    /// The gradient's colour at the end. Setting it replaces <see cref="colorGradient"/> with a new two-key gradient
    /// from <see cref="startColor"/> to this colour (other keys are lost; it allocates).
    /// </summary>
    public Color endColor
    {
        get => colorGradient.Evaluate(1f);
        set => colorGradient = Gradient.Between(startColor, value);
    }

    /// <summary>The most points this renderer draws, to size its geometry once.</summary>
    private protected virtual int maxPoints => 32;

    // Made as the renderer starts, with its scene, so its first frame of drawing allocates nothing.
    /// <summary>Sizes the ribbon's geometry for its most points, so its first frame of drawing allocates nothing.</summary>
    protected override void Start() => batch ??= NewBatch(maxPoints);

    // Its geometry goes back to the shared pool with it, for the next level's renderers to take up.
    /// <summary>Gives the ribbon's geometry back to the shared pool.</summary>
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
