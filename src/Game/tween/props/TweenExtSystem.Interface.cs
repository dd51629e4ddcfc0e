// Screen elements and the post-processing volume: bound to their component's object.
public static partial class TweenExtSystem
{
    /// <summary>A text label's or an image's colour.</summary>
    public static TweenDescr TweenColor(Graphic _graphic, Color to) =>
        Tweens.Value(_graphic.sceneObject, _graphic.color, to, DefaultTime).setOnUpdate(static (Color c, object? g) => ((Graphic)g!).color = c, _graphic);

    public static TweenDescr TweenAlpha(Graphic _graphic, float to) => TweenColor(_graphic, _graphic.color.WithAlpha(to));
    public static TweenDescr TweenAlpha(Graphic _graphic, Vector2 range) => TweenAlpha(_graphic, range.Y).setFromAlpha(range.X);

    public static TweenDescr TweenFill(Image _img, Vector2 range) =>
        Tweens.Value(_img.sceneObject, range.X, range.Y, DefaultTime).setOnUpdate(static (float v, object? i) => ((Image)i!).fillAmount = v, _img);

    /// <summary>The volume's blend weight, over 0.5 s.</summary>
    public static TweenDescr TweenWeight(PostProcessVolume _volume, float to) => TweenWeight(_volume, new Vector2(_volume.weight, to));

    public static TweenDescr TweenWeight(PostProcessVolume _volume, Vector2 range) =>
        TweenExt.Tween(_volume, range).setOnUpdate(static (float v, object? p) => ((PostProcessVolume)p!).weight = v, _volume);
}
