/// <summary>
/// One-call property tweens for engine objects: material colours, floats and texture placement, the
/// blend weight of a post-processing volume, label and image colours, image fill, and rigid-body moves.
/// Each runs from the property's current value (or a range's start) to the target, writes it on every
/// update and returns the descriptor. Material tweens last 1 s and belong to no object (they outlive
/// whatever uses the material); the others belong to their component's object. Writers are static and
/// take their target as the update's argument: a start allocates only where a target needs a second
/// value beside it (a property name, a body's direction), one small record then.
/// </summary>
public static partial class TweenExtSystem
{
    const float DefaultTime = 1f;

    public static TweenDescr TweenColor(Material _mat, Color to) =>
        Tweens.Value(null, _mat.color, to, DefaultTime).setOnUpdate(static (Color c, object? m) => ((Material)m!).color = c, _mat);

    public static TweenDescr TweenColor(Material _mat, string property, Color to) =>
        Tweens.Value(null, _mat.GetColor(property), to, DefaultTime).setOnUpdate(MaterialProperty.writeColor, new MaterialProperty(_mat, property));

    public static TweenDescr TweenAlpha(Material _mat, float to) => TweenColor(_mat, _mat.color.WithAlpha(to));
    public static TweenDescr TweenAlpha(Material _mat, Vector2 range) => TweenAlpha(_mat, range.Y).setFromAlpha(range.X);
    public static TweenDescr TweenAlpha(Material _mat, string property, float to) => TweenColor(_mat, property, _mat.GetColor(property).WithAlpha(to));
    public static TweenDescr TweenAlpha(Material _mat, string property, Vector2 range) => TweenAlpha(_mat, property, range.Y).setFromAlpha(range.X);

    public static TweenDescr TweenFloat(Material _mat, string property, float to) => TweenFloat(_mat, property, _mat.GetFloat(property), to);
    public static TweenDescr TweenFloat(Material _mat, string property, Vector2 range) => TweenFloat(_mat, property, range.X, range.Y);

    public static TweenDescr TweenTextureScale(Material _mat, Vector2 to) => TweenTextureScale(_mat, Material.BaseMap, to);
    public static TweenDescr TweenTextureOffset(Material _mat, Vector2 offset) => TweenTextureOffset(_mat, Material.BaseMap, offset);

    public static TweenDescr TweenTextureScale(Material _mat, string property, Vector2 to) =>
        Tweens.Value(null, _mat.GetTextureScale(property), to, DefaultTime).setOnUpdate(MaterialProperty.writeTextureScale, new MaterialProperty(_mat, property));

    public static TweenDescr TweenTextureOffset(Material _mat, string property, Vector2 offset) =>
        Tweens.Value(null, _mat.GetTextureOffset(property), offset, DefaultTime).setOnUpdate(MaterialProperty.writeTextureOffset, new MaterialProperty(_mat, property));

    /// <summary>Tweens the first two components of a vector property; the other two keep their values.</summary>
    public static TweenDescr TweenVector(Material _mat, string property, Vector2 to)
    {
        var current = _mat.GetVector(property);
        return Tweens.Value(null, new Vector2(current.X, current.Y), to, DefaultTime).setOnUpdate(MaterialProperty.writeVector2, new MaterialProperty(_mat, property));
    }

    /// <summary>Tweens the first three components of a vector property; the fourth keeps its value.</summary>
    public static TweenDescr TweenVector(Material _mat, string property, Vector3 to)
    {
        var current = _mat.GetVector(property);
        return Tweens.Value(null, new Vector3(current.X, current.Y, current.Z), to, DefaultTime).setOnUpdate(MaterialProperty.writeVector3, new MaterialProperty(_mat, property));
    }

    static TweenDescr TweenFloat(Material _mat, string property, float from, float to) =>
        Tweens.Value(null, from, to, DefaultTime).setOnUpdate(MaterialProperty.writeFloat, new MaterialProperty(_mat, property));
}
