using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.UI;

/// <summary>
/// A screen-overlay root for UI elements. Each frame the canvas covers the window: its object sits at
/// the screen centre and its rectangle is the screen divided by <see cref="scaleFactor"/>, so children
/// anchored to a corner follow that corner when the window is resized. With a
/// <see cref="referenceResolution"/> the scale follows the window, blending width and height by
/// <see cref="matchWidthOrHeight"/> (0 = width, 1 = height). Canvases draw in <see cref="sortingOrder"/>, then in the
/// order they were enabled: a menu shown again goes on top of the canvases of its order.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>
    /// Draw order among canvases: higher draws later, on top; equal orders draw in the order the canvases were
    /// last enabled, so one switched off and on again draws over its equals.
    /// </summary>
    public int sortingOrder;

    /// <summary>
    /// The window size, in screen pixels, the layout is designed for; zero (the default) keeps the scale at
    /// <see cref="scaleFactor"/> as set.
    /// </summary>
    [Range(1, 16384)] public Vector2 referenceResolution;

    /// <summary>
    /// Which side of the window the scale follows with a <see cref="referenceResolution"/>: 0 the width, 1 (the
    /// default) the height, in between a blend in log space.
    /// </summary>
    [Range(0, 1)] public float matchWidthOrHeight = 1f;
    [NonSerialized] float fixedScale = 1f;
    [NonSerialized] RectTransform? rect;

    /// <summary>Canvas pixels per screen pixel; set it to fix the scale when there is no reference resolution.</summary>
    public float scaleFactor
    {
        get
        {
            if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return fixedScale;
            float byWidth = MathF.Log2(Screen.width / referenceResolution.X);
            float byHeight = MathF.Log2(Screen.height / referenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * matchWidthOrHeight);
        }
        set => fixedScale = value;
    }

    /// <summary>The canvas's rectangle, added to its object when it has none.</summary>
    public RectTransform rectTransform => RectTransform.Of(sceneObject, ref rect);

    /// <summary>Covers the screen at once, so children placed in the same frame have a rectangle to anchor to.</summary>
    protected override void Awake() => FitScreen();

    /// <summary>Joins the canvas system, which then lays out and draws this canvas.</summary>
    protected override void OnEnable() => Runtime.current.GetOrAddSystem<CanvasSystem>().Register(this);

    /// <summary>Leaves the canvas system: the canvas and everything below it are no longer drawn or hit.</summary>
    protected override void OnDisable() => Runtime.current.GetSystem<CanvasSystem>()?.Unregister(this);

    /// <summary>
    /// Covers the screen; called by the canvas system before layout, and by whoever places elements in
    /// screen pixels earlier in a frame in which the window may have changed. Writes only what changed,
    /// so an idle canvas moves nothing.
    /// </summary>
    public void FitScreen()
    {
        float scale = scaleFactor;
        var rectangle = rectTransform;
        var centre = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        if (transform.position != centre) transform.position = centre;
        var scale3 = new Vector3(scale, scale, 1f);
        if (transform.localScale != scale3) transform.localScale = scale3;
        if (rectangle.pivot != new Vector2(0.5f, 0.5f)) rectangle.pivot = new Vector2(0.5f, 0.5f);
        rectangle.sizeDelta = new Vector2(Screen.width, Screen.height) / scale;
    }
}
