using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle (or the canvas). Units are canvas
/// pixels, origin bottom-left, y up. <see cref="anchorMin"/>/<see cref="anchorMax"/> pick a region of the
/// parent (0…1 each axis); the element's size is that region plus <see cref="sizeDelta"/>; its
/// <see cref="pivot"/> sits at <see cref="anchoredPosition"/> from the pivot-weighted anchor point.
/// The transform's position stays the truth, so tweens may move it like any object; when the parent
/// is resized the canvas layout shifts the transform so that the anchored position is kept.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 min = new(0.5f, 0.5f);
    Vector2 max = new(0.5f, 0.5f);
    Vector2 pivotPoint = new(0.5f, 0.5f);
    Vector2 delta = new(100f, 100f);
    Vector2 anchored;
    // What this component last wrote into the transform, and against which reference point: a
    // different local position since then means someone moved the transform (a tween, the pointer).
    Vector3 writtenLocal;
    Vector2 writtenReference;
    bool written;
    // The parent's rectangle as last found: layout asks for it up the chain for every element, every frame.
    [NonSerialized] RectTransform? parentRectangle;
    // Its place in the canvas's layout order, and whether a change of its shape waits for the next layout.
    [NonSerialized] internal int layoutIndex = -1;
    [NonSerialized] internal bool reshapePending;

    /// <summary>
    /// The lower-left corner of the region of the parent the element is anchored to, 0…1 on each axis; (0.5, 0.5) by
    /// default. Changing it keeps <see cref="size"/> and <see cref="anchoredPosition"/>.
    /// </summary>
    public Vector2 anchorMin
    {
        get => min;
        set => Set(value, max, pivotPoint, size, anchoredPosition);
    }

    /// <summary>
    /// The upper-right corner of the anchored region, 0…1 on each axis; equal to <see cref="anchorMin"/> (a point,
    /// the default) the element keeps a fixed size, apart it stretches with the parent. Changing it keeps
    /// <see cref="size"/> and <see cref="anchoredPosition"/>.
    /// </summary>
    public Vector2 anchorMax
    {
        get => max;
        set => Set(min, value, pivotPoint, size, anchoredPosition);
    }

    /// <summary>
    /// The point of the element, 0…1 of its size from its lower-left corner, that sits at the anchored position and
    /// that it scales and turns about; the centre by default.
    /// </summary>
    public Vector2 pivot
    {
        get => pivotPoint;
        set => Set(min, max, value, size, anchoredPosition);
    }

    /// <summary>
    /// Canvas pixels added to the anchored region's size; with the anchors together it is the size. (100, 100) by
    /// default. Children anchored to this element are laid out again in the next layout.
    /// </summary>
    public Vector2 sizeDelta
    {
        get => delta;
        set
        {
            if (delta == value) return;
            delta = value;
            Reshaped();
        }
    }

    /// <summary>The element's width and height in canvas pixels; setting it changes <see cref="sizeDelta"/>.</summary>
    public Vector2 size
    {
        get => AnchorSpan() + delta;
        set => sizeDelta = value - AnchorSpan();
    }

    /// <summary>
    /// Where the pivot sits, in canvas pixels from the anchor point (the anchors' region weighted by the pivot). A
    /// tween or code that moves the transform directly changes it too: reading it picks the move up.
    /// </summary>
    public Vector2 anchoredPosition
    {
        get
        {
            AdoptOutsideMove();
            return anchored;
        }
        set
        {
            anchored = value;
            Write();
        }
    }

    /// <summary>The rectangle in the element's own space: the pivot is at the origin.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-s * pivotPoint, s);
        }
    }

    /// <summary>Where the element covers the screen, in pixels (position and scale; rotation is not drawn).</summary>
    public Rect screenRect => ScreenRect(transform.position, transform.lossyScale);

    /// <summary><see cref="screenRect"/> for a caller that already has the transform's world position and scale.</summary>
    internal Rect ScreenRect(Vector3 position, Vector3 lossyScale)
    {
        var s = size * new Vector2(lossyScale.X, lossyScale.Y);
        return new Rect(new Vector2(position.X, position.Y) - s * pivotPoint, s);
    }

    /// <summary>
    /// True when <paramref name="point"/> (screen pixels, origin bottom left) lies inside <see cref="screenRect"/>;
    /// rotation is not taken into account.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 point) => screenRect.Contains(point);

    /// <summary>Sets anchors, pivot, size and anchored position at once (changing anchors or pivot alone keeps size and anchored position).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 anchoredPosition)
    {
        if (anchorMin != min || anchorMax != max || pivot != pivotPoint) Reshaped();
        min = anchorMin;
        max = anchorMax;
        pivotPoint = pivot;
        this.size = size;
        this.anchoredPosition = anchoredPosition;
    }

    // Children are placed against this rectangle: the canvas lays them out again.
    void Reshaped()
    {
        if (reshapePending || sceneObject.runtime.GetSystem<CanvasSystem>() is not { } canvas) return;
        reshapePending = true;
        canvas.OnRectReshaped(this);
    }

    /// <summary>Canvas layout: puts the transform where the anchored position says, against the parent's current size.</summary>
    internal void Relayout()
    {
        AdoptOutsideMove();
        if (ReferencePoint() != writtenReference || !written) Write();
    }

    void AdoptOutsideMove()
    {
        var local = transform.localPosition;
        if (!written)
        {
            anchored = new Vector2(local.X, local.Y) - ReferencePoint();
            Write();
        }
        else if (local != writtenLocal)
        {
            anchored = new Vector2(local.X, local.Y) - writtenReference;
            writtenLocal = local;
        }
    }

    void Write()
    {
        writtenReference = ReferencePoint();
        writtenLocal = new Vector3(writtenReference + anchored, transform.localPosition.Z);
        written = true;
        if (transform.localPosition != writtenLocal) transform.localPosition = writtenLocal;
    }

    /// <summary>The parent's rectangle in its own space; the canvas or no parent counts as a rectangle of the screen.</summary>
    Rect ParentRect()
    {
        var parent = transform.parent;
        if (parent is null) return ScreenRect();
        if (parentRectangle is not { isRemoved: false } found || found.transform != parent)
            parentRectangle = parent.sceneObject.GetComponent<RectTransform>();
        return parentRectangle?.rect ?? ScreenRect();
    }

    static Rect ScreenRect() => new(0f, 0f, Screen.width, Screen.height);

    /// <summary>
    /// The object's rectangle, added when it has none. <paramref name="found"/> keeps it for the next call while it
    /// stays on the object; components only ever join at the end, so it is still the one a search would find.
    /// </summary>
    internal static RectTransform Of(SceneObject owner, ref RectTransform? found) =>
        found is { isRemoved: false } ? found : found = owner.GetComponent<RectTransform>() ?? owner.AddComponent<RectTransform>();

    Vector2 AnchorSpan()
    {
        if (transform.parent is null) return Vector2.Zero;
        return ParentRect().size * (max - min);
    }

    // The point the pivot sits on when anchoredPosition is zero, in the parent's space.
    Vector2 ReferencePoint()
    {
        if (transform.parent is null) return Vector2.Zero;
        var parent = ParentRect();
        var anchorLow = parent.position + parent.size * min;
        var anchorHigh = parent.position + parent.size * max;
        return anchorLow + (anchorHigh - anchorLow) * pivotPoint;
    }
}
