// The full image's settings records: each member copies the record when it is called and, on every
// update, sets its one parameter in that copy and assigns the whole copy back, so the record's other
// parameters hold their values from the call for as long as the tween runs.
public static partial class TweenExtImage
{
    public static TweenDescr TweenRadius(ProceduralImage img, float to) => TweenRadius(img, img.circle.radius, to);
    public static TweenDescr TweenRadius(ProceduralImage img, Vector2 range) => TweenRadius(img, range.X, range.Y);

    static TweenDescr TweenRadius(ProceduralImage img, float from, float to)
    {
        var copy = img.circle;
        return Float(img, from, to, (v, _) => { copy.radius = v; img.circle = copy; });
    }

    /// <summary>The full image's side count is a float and is written as it is.</summary>
    public static TweenDescr TweenSideCount(ProceduralImage img, float to) => Star(img, img.nStarPolygon.sideCount, to, static (ref NStarPolygonSettings r, float v) => r.sideCount = v);
    public static TweenDescr TweenSideCount(ProceduralImage img, Vector2 range) => Star(img, range.X, range.Y, static (ref NStarPolygonSettings r, float v) => r.sideCount = v);

    public static TweenDescr TweenInset(ProceduralImage img, float to) => Star(img, img.nStarPolygon.inset, to, static (ref NStarPolygonSettings r, float v) => r.inset = v);
    public static TweenDescr TweenInset(ProceduralImage img, Vector2 range) => Star(img, range.X, range.Y, static (ref NStarPolygonSettings r, float v) => r.inset = v);

    public static TweenDescr TweenOffset(ProceduralImage img, Vector2 to)
    {
        var copy = img.nStarPolygon;
        return TweenExt.Tween(img, copy.offset, to).setOnUpdate((Vector2 v) => { copy.offset = v; img.nStarPolygon = copy; });
    }

    delegate void StarWrite(ref NStarPolygonSettings record, float value);

    static TweenDescr Star(ProceduralImage img, float from, float to, StarWrite write)
    {
        var copy = img.nStarPolygon;
        return Float(img, from, to, (v, _) => { write(ref copy, v); img.nStarPolygon = copy; });
    }

    /// <summary>Every corner of the current shape's record to one radius, from its first corner's; null for a circle.</summary>
    public static TweenDescr? TweenCornerRadius(ProceduralImage img, float to) =>
        CornerStart(img) is { } from ? TweenCornerRadius(img, from, to) : null;

    public static TweenDescr? TweenCornerRadius(ProceduralImage img, Vector2 range) =>
        CornerStart(img) is not null ? TweenCornerRadius(img, range.X, range.Y) : null;

    static float? CornerStart(ProceduralImage img) => img.drawShape switch
    {
        DrawShape.Triangle => img.triangle.cornerRadius.X,
        DrawShape.Rectangle => img.rectangle.cornerRadius.X,
        DrawShape.Pentagon => img.pentagon.cornerRadius.X,
        DrawShape.Hexagon => img.hexagon.cornerRadius.X,
        DrawShape.NStarPolygon => img.nStarPolygon.cornerRadius,
        _ => null,
    };

    static TweenDescr TweenCornerRadius(ProceduralImage img, float from, float to)
    {
        switch (img.drawShape)
        {
            case DrawShape.Triangle:
                var triangle = img.triangle;
                return Float(img, from, to, (v, _) => { triangle.cornerRadius = new Vector3(v); img.triangle = triangle; });
            case DrawShape.Rectangle:
                var rectangle = img.rectangle;
                return Float(img, from, to, (v, _) => { rectangle.cornerRadius = new Vector4(v); img.rectangle = rectangle; });
            case DrawShape.Pentagon:
                var pentagon = img.pentagon;
                return Float(img, from, to, (v, _) => { pentagon.cornerRadius = new Vector4(v); img.pentagon = pentagon; });
            case DrawShape.Hexagon:
                var hexagon = img.hexagon;
                return Float(img, from, to, (v, _) => { hexagon.cornerRadius = new Vector4(v); img.hexagon = hexagon; });
            default:
                return Star(img, from, to, static (ref NStarPolygonSettings r, float v) => r.cornerRadius = v);
        }
    }

    /// <summary>The tip of a pentagon, or both tips of a hexagon, to one size; null for other shapes.</summary>
    public static TweenDescr? TweenTipSize(ProceduralImage img, float to) => Tip(img, null, to, size: true);
    public static TweenDescr? TweenTipSize(ProceduralImage img, Vector2 range) => Tip(img, range.X, range.Y, size: true);

    /// <summary>The rounding of a pentagon's tip, or both of a hexagon's; null for other shapes.</summary>
    public static TweenDescr? TweenTipRadius(ProceduralImage img, float to) => Tip(img, null, to, size: false);
    public static TweenDescr? TweenTipRadius(ProceduralImage img, Vector2 range) => Tip(img, range.X, range.Y, size: false);

    static TweenDescr? Tip(ProceduralImage img, float? from, float to, bool size)
    {
        if (img.drawShape == DrawShape.Pentagon)
        {
            var pentagon = img.pentagon;
            float start = from ?? (size ? pentagon.tipSize : pentagon.tipRadius);
            return Float(img, start, to, (v, _) =>
            {
                if (size) pentagon.tipSize = v;
                else pentagon.tipRadius = v;
                img.pentagon = pentagon;
            });
        }
        if (img.drawShape == DrawShape.Hexagon)
        {
            var hexagon = img.hexagon;
            float start = from ?? (size ? hexagon.tipSize.X : hexagon.tipRadius.X);
            return Float(img, start, to, (v, _) =>
            {
                if (size) hexagon.tipSize = new Vector2(v);
                else hexagon.tipRadius = new Vector2(v);
                img.hexagon = hexagon;
            });
        }
        return null;
    }

    /// <summary>
    /// The gradient's first colour key to <paramref name="to"/>'s first over 0.5 s, then its last key to
    /// <paramref name="to"/>'s last over the next 0.5 s; the keys between and the alpha keys stay.
    /// </summary>
    public static TweenSeq TweenGradient(ProceduralImage img, Gradient to)
    {
        var effect = img.gradientEffect;
        var gradient = effect.gradient ??= new Gradient();
        img.gradientEffect = effect;
        var seq = TweenSeq.sequence() ?? throw new InvalidOperationException($"All {Tweens.engine.sequenceCapacity} sequence nodes are in use.");
        seq.append(TweenExt.Tween(img, gradient.GetStart(), to.GetStart()).setOnUpdate((Color c) => { gradient.SetStart(c); img.gradientEffect = effect; }));
        seq.append(TweenExt.Tween(img, gradient.GetEnd(), to.GetEnd()).setOnUpdate((Color c) => { gradient.SetEnd(c); img.gradientEffect = effect; }));
        return seq;
    }
}
