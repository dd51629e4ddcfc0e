namespace Stackslide.Engine.Rendering;

public sealed partial class RenderFrame
{
    readonly ShapeGeometry shapeGeometry = new();

    /// <summary>This frame's vector shapes (empty until a shape is collected in it).</summary>
    public ShapeGeometry shapes
    {
        get
        {
            shapeGeometry.Begin(frameIndex);
            return shapeGeometry;
        }
    }
}
