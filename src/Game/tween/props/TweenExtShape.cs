/// <summary>
/// One-call tweens of vector-shape parameters: each runs from the parameter's current value (or from
/// the start of a range) to the target, writes it on every update, lasts 0.5 s unless the returned
/// descriptor says otherwise, and ends with the shape's object. Arc angles are given in degrees.
/// The writers are static and take the shape as the update's argument, so starting one allocates nothing.
/// </summary>
public static class TweenExtShape
{
    /// <summary>
    /// Discs hold their arc angles in radians while callers pass degrees, so these two factors
    /// convert on the way in and on the way out. They must stay each other's inverse, or a tween
    /// would start away from the angle the disc already has.
    /// </summary>
    const float Rad2Deg = 57.29578f;
    const float Deg2Rad = 0.017453292f;

    /// <summary>
    /// All channels of the target are used, alpha included, so a target with another alpha also
    /// fades the shape. The lambda's parameter types are spelled out because they select the colour
    /// form of the update callback.
    /// </summary>
    public static TweenDescr TweenColor(ShapeRenderer shape, Color to) =>
        TweenExt.Tween(shape, shape.color, to).setOnUpdate(static (Color c, object? s) => ((ShapeRenderer)s!).color = c, shape);

    /// <summary>
    /// The start is read here, as an argument, so a change made to the line after the call does not
    /// move the tween's starting point.
    /// </summary>
    public static TweenDescr TweenThick(Line line, float to) => Float(line, line.thickness, to, static (v, s) => ((Line)s!).thickness = v);
    /// <summary>
    /// X is the start and Y the end; the line's present thickness is not read.
    /// </summary>
    public static TweenDescr TweenThick(Line line, Vector2 range) => Float(line, range.X, range.Y, static (v, s) => ((Line)s!).thickness = v);

    /// <summary>
    /// Each writer casts its argument back to the shape type of its own method. A writer copied to
    /// another shape with the old cast still compiles, but throws when it runs.
    /// </summary>
    public static TweenDescr TweenRadius(Disc disc, float to) => Float(disc, disc.radius, to, static (v, s) => ((Disc)s!).radius = v);
    public static TweenDescr TweenRadius(Disc disc, Vector2 range) => Float(disc, range.X, range.Y, static (v, s) => ((Disc)s!).radius = v);
    public static TweenDescr TweenThick(Disc disc, float to) => Float(disc, disc.thickness, to, static (v, s) => ((Disc)s!).thickness = v);
    public static TweenDescr TweenThick(Disc disc, Vector2 range) => Float(disc, range.X, range.Y, static (v, s) => ((Disc)s!).thickness = v);

    /// <summary>
    /// The stored angle is turned into degrees so that both ends share a unit: a start of 1.5708
    /// radians becomes 90, and a target of 180 is finally written as about 3.1416.
    /// </summary>
    public static TweenDescr TweenAngleStart(Disc disc, float to) => TweenAngleStart(disc, disc.angleStart * Rad2Deg, to);
    public static TweenDescr TweenAngleStart(Disc disc, Vector2 range) => TweenAngleStart(disc, range.X, range.Y);
    /// <summary>
    /// Both ends are in degrees and are not wrapped at 360, so 350 to 10 runs backwards through
    /// 180; pass 370 to go forward across zero.
    /// </summary>
    public static TweenDescr TweenAngleStart(Disc disc, float from, float to) =>
        Float(disc, from, to, static (v, s) => ((Disc)s!).angleStart = v * Deg2Rad);

    public static TweenDescr TweenAngleEnd(Disc disc, float to) => TweenAngleEnd(disc, disc.angleEnd * Rad2Deg, to);
    public static TweenDescr TweenAngleEnd(Disc disc, Vector2 range) => TweenAngleEnd(disc, range.X, range.Y);
    /// <summary>
    /// Only the end angle is written, so it can run beside a start-angle tween on the same disc.
    /// </summary>
    public static TweenDescr TweenAngleEnd(Disc disc, float from, float to) =>
        Float(disc, from, to, static (v, s) => ((Disc)s!).angleEnd = v * Deg2Rad);

    public static TweenDescr TweenThick(Rectangle rect, float to) => Float(rect, rect.thickness, to, static (v, s) => ((Rectangle)s!).thickness = v);
    public static TweenDescr TweenThick(Rectangle rect, Vector2 range) => Float(rect, range.X, range.Y, static (v, s) => ((Rectangle)s!).thickness = v);
    /// <summary>
    /// The rectangle has a single corner radius, so one float rounds all its corners together.
    /// </summary>
    public static TweenDescr TweenRadius(Rectangle rect, float to) => Float(rect, rect.cornerRadius, to, static (v, s) => ((Rectangle)s!).cornerRadius = v);
    public static TweenDescr TweenRadius(Rectangle rect, Vector2 range) => Float(rect, range.X, range.Y, static (v, s) => ((Rectangle)s!).cornerRadius = v);
    /// <summary>
    /// Width and height are separate properties with separate writers, so a tween of each can run
    /// at once without one overwriting the other.
    /// </summary>
    public static TweenDescr TweenWidth(Rectangle rect, float to) => Float(rect, rect.width, to, static (v, s) => ((Rectangle)s!).width = v);
    public static TweenDescr TweenWidth(Rectangle rect, Vector2 range) => Float(rect, range.X, range.Y, static (v, s) => ((Rectangle)s!).width = v);
    public static TweenDescr TweenHeight(Rectangle rect, float to) => Float(rect, rect.height, to, static (v, s) => ((Rectangle)s!).height = v);
    public static TweenDescr TweenHeight(Rectangle rect, Vector2 range) => Float(rect, range.X, range.Y, static (v, s) => ((Rectangle)s!).height = v);

    public static TweenDescr TweenRadius(Sphere sphere, float to) => Float(sphere, sphere.radius, to, static (v, s) => ((Sphere)s!).radius = v);
    public static TweenDescr TweenRadius(Sphere sphere, Vector2 range) => Float(sphere, range.X, range.Y, static (v, s) => ((Sphere)s!).radius = v);

    public static TweenDescr TweenThick(Torus torus, float to) => Float(torus, torus.thickness, to, static (v, s) => ((Torus)s!).thickness = v);
    public static TweenDescr TweenThick(Torus torus, Vector2 range) => Float(torus, range.X, range.Y, static (v, s) => ((Torus)s!).thickness = v);
    public static TweenDescr TweenRadius(Torus torus, float to) => Float(torus, torus.radius, to, static (v, s) => ((Torus)s!).radius = v);
    public static TweenDescr TweenRadius(Torus torus, Vector2 range) => Float(torus, range.X, range.Y, static (v, s) => ((Torus)s!).radius = v);

    public static TweenDescr TweenRadius(Cone cone, float to) => Float(cone, cone.radius, to, static (v, s) => ((Cone)s!).radius = v);
    public static TweenDescr TweenRadius(Cone cone, Vector2 range) => Float(cone, range.X, range.Y, static (v, s) => ((Cone)s!).radius = v);
    public static TweenDescr TweenLength(Cone cone, float to) => Float(cone, cone.length, to, static (v, s) => ((Cone)s!).length = v);
    public static TweenDescr TweenLength(Cone cone, Vector2 range) => Float(cone, range.X, range.Y, static (v, s) => ((Cone)s!).length = v);

    /// <summary>
    /// The shape is passed twice: first as the object the tween is bound to, then as the argument
    /// handed to the writer. Values go through without clamping.
    /// </summary>
    static TweenDescr Float(ShapeRenderer shape, float from, float to, Action<float, object?> write) =>
        TweenExt.Tween(shape, from, to).setOnUpdate(write, shape);
}
