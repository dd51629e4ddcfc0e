using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Shapes;

/// <summary>
/// Base of the vector shapes: a few parameters (radius, thickness, width…) and a colour, tessellated
/// afresh every frame for the size the shape has on screen, with a one-pixel soft edge, so it stays
/// round and smooth at any size. All shapes of a frame share two batches (flat and solid), so a
/// hundred rings cost a handful of draw calls. Lengths are in the object's local units; a negative
/// length is taken as 0, and a length or angle that is not a finite number is refused.
/// </summary>
public abstract class ShapeRenderer : Renderer
{
    /// <summary>
    /// The shape's colour (as shown, alpha multiplies); white by default. A shape with alpha 0 is skipped before it is
    /// tessellated.
    /// </summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The directions of the shape's arcs (its ring, its rounded corners or caps), kept while they do not change.</summary>
    [NonSerialized] private protected readonly ArcSteps steps = new();

    /// <summary>Gives the arc buffer back to the shared pool, for the next shapes to take up.</summary>
    protected override void OnDestroy() => steps.Release();

    internal override void Collect(RenderFrameBuilder builder)
    {
        // Hidden shapes (a pooled ring at radius 0) are common: they cost no matrix and no builder.
        if (color.a <= 0f || isEmpty) return;
        var frame = builder.target;
        Tessellate(new ShapeBuilder(frame.shapes, frame.camera, frame.screenHeight), transform.localToWorldMatrix);
    }

    /// <summary>True when the parameters leave nothing to draw.</summary>
    private protected abstract bool isEmpty { get; }

    private protected abstract void Tessellate(in ShapeBuilder shape, in System.Numerics.Matrix4x4 localToWorld);

    /// <summary>A length parameter as stored: never negative, never NaN.</summary>
    private protected float Length(float value, string parameter)
    {
        Finite(value, parameter);
        return MathF.Max(0f, value);
    }

    private protected float Finite(float value, string parameter)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(parameter, value, $"the {parameter} of the {GetType().Name.ToLowerInvariant()} on '{sceneObject.name}' must be a finite number");
        return value;
    }
}
