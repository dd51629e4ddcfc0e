/// <summary>
/// One-call tweens of procedural-image parameters, for both the basic and the full image: each runs from
/// the parameter's current value (or from the start of a range) to the target, lasts 0.5 s unless the
/// returned descriptor says otherwise, and ends with the image's object. Members that depend on the draw
/// shape return null and start nothing when the image's shape is not one they handle. Settings-record
/// members (in the full image's partial) copy the record at the call and write the whole copy back.
/// </summary>
public static partial class TweenExtImage
{
    public static TweenDescr TweenStroke(ProceduralGraphic img, float to) => Float(img, img.strokeWidth, to, static (v, s) => ((ProceduralGraphic)s!).strokeWidth = v);
    public static TweenDescr TweenStroke(ProceduralGraphic img, Vector2 range) => Float(img, range.X, range.Y, static (v, s) => ((ProceduralGraphic)s!).strokeWidth = v);

    public static TweenDescr TweenFallOff(ProceduralGraphic img, float to) => Float(img, img.falloffDistance, to, static (v, s) => ((ProceduralGraphic)s!).falloffDistance = v);
    public static TweenDescr TweenFallOff(ProceduralGraphic img, Vector2 range) => Float(img, range.X, range.Y, static (v, s) => ((ProceduralGraphic)s!).falloffDistance = v);

    public static TweenDescr TweenOutline(ProceduralGraphic img, float to) => Float(img, img.outlineWidth, to, static (v, s) => ((ProceduralGraphic)s!).outlineWidth = v);
    public static TweenDescr TweenOutline(ProceduralGraphic img, Vector2 range) => Float(img, range.X, range.Y, static (v, s) => ((ProceduralGraphic)s!).outlineWidth = v);

    public static TweenDescr TweenRotation(ProceduralGraphic img, float to) => Float(img, img.shapeRotation, to, static (v, s) => ((ProceduralGraphic)s!).shapeRotation = v);
    public static TweenDescr TweenRotation(ProceduralGraphic img, Vector2 range) => Float(img, range.X, range.Y, static (v, s) => ((ProceduralGraphic)s!).shapeRotation = v);

    /// <summary>The outline's colour, from its current one.</summary>
    public static TweenDescr TweenOutline(ProceduralGraphic img, Color to) =>
        TweenExt.Tween(img, img.outlineColor, to).setOnUpdate(static (Color c, object? s) => ((ProceduralGraphic)s!).outlineColor = c, img);

    /// <summary>The image's own colour to alpha <paramref name="to"/>, keeping its red, green and blue.</summary>
    public static TweenDescr TweenAlpha(ProceduralGraphic img, float to) =>
        TweenExt.Tween(img, img.color, img.color.WithAlpha(to)).setOnUpdate(static (Color c, object? s) => ((ProceduralGraphic)s!).color = c, img);

    public static TweenDescr TweenAlpha(ProceduralGraphic img, Vector2 range) => TweenAlpha(img, range.Y).setFromAlpha(range.X);

    public static TweenDescr TweenRadius(BasicProceduralImage img, float to) => Float(img, img.circleRadius, to, static (v, s) => ((BasicProceduralImage)s!).circleRadius = v);
    public static TweenDescr TweenRadius(BasicProceduralImage img, Vector2 range) => Float(img, range.X, range.Y, static (v, s) => ((BasicProceduralImage)s!).circleRadius = v);

    public static TweenDescr TweenInset(BasicProceduralImage img, float to) => Float(img, img.starPolygonInset, to, static (v, s) => ((BasicProceduralImage)s!).starPolygonInset = v);
    public static TweenDescr TweenInset(BasicProceduralImage img, Vector2 range) => Float(img, range.X, range.Y, static (v, s) => ((BasicProceduralImage)s!).starPolygonInset = v);

    /// <summary>The basic image counts whole sides: the value is cut toward zero, so 3→6 shows 3 until the value reaches 4.</summary>
    public static TweenDescr TweenSideCount(BasicProceduralImage img, float to) => Float(img, img.starPolygonSideCount, to, static (v, s) => ((BasicProceduralImage)s!).starPolygonSideCount = (int)v);
    public static TweenDescr TweenSideCount(BasicProceduralImage img, Vector2 range) => Float(img, range.X, range.Y, static (v, s) => ((BasicProceduralImage)s!).starPolygonSideCount = (int)v);

    /// <summary>Every corner of the current triangle, rectangle or star polygon to one radius, from its first corner's.</summary>
    public static TweenDescr? TweenCornerRadius(BasicProceduralImage img, float to) =>
        BasicCornerWriter(img) is { } write ? Float(img, BasicCornerStart(img), to, write) : null;

    public static TweenDescr? TweenCornerRadius(BasicProceduralImage img, Vector2 range) =>
        BasicCornerWriter(img) is { } write ? Float(img, range.X, range.Y, write) : null;

    static float BasicCornerStart(BasicProceduralImage img) => img.drawShape switch
    {
        DrawShape.Triangle => img.triangleCornerRadius.X,
        DrawShape.Rectangle => img.rectangleCornerRadius.X,
        _ => img.starPolygonCornerRadius,
    };

    static Action<float, object?>? BasicCornerWriter(BasicProceduralImage img) => img.drawShape switch
    {
        DrawShape.Triangle => static (v, s) => ((BasicProceduralImage)s!).triangleCornerRadius = new Vector3(v),
        DrawShape.Rectangle => static (v, s) => ((BasicProceduralImage)s!).rectangleCornerRadius = new Vector4(v),
        DrawShape.NStarPolygon => static (v, s) => ((BasicProceduralImage)s!).starPolygonCornerRadius = v,
        _ => null,
    };

    static TweenDescr Float(ProceduralGraphic img, float from, float to, Action<float, object?> write) =>
        TweenExt.Tween(img, from, to).setOnUpdate(write, img);
}
