using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.UI;

/// <summary>
/// A screen-overlay root for UI elements. Each frame the canvas covers the window: its object sits at
/// the screen centre and its rectangle is the screen divided by <see cref="scaleFactor"/>, so children
/// anchored to a corner follow that corner when the window is resized. With a
/// <see cref="referenceResolution"/> the scale follows the window, blending width and height by
/// <see cref="matchWidthOrHeight"/> (0 = width, 1 = height). Canvases draw in <see cref="sortingOrder"/>, then creation order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
    [Range(1, 16384)] public Vector2 referenceResolution;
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

    public RectTransform rectTransform => RectTransform.Of(sceneObject, ref rect);

    protected override void Awake() => FitScreen();

    protected override void OnEnable() => Runtime.current.GetOrAddSystem<CanvasSystem>().Register(this);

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
