using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>
/// Lays out every enabled canvas, hands its drawing to the frame (after the world), answers pointer
/// raycasts against the UI, and turns press-and-release on a button into its click. The layout runs
/// once a frame, at its first need (a raycast or the drawing), and again only when a canvas or a
/// graphic came or went since; hits read the elements' transforms as they are, so they match what is
/// on screen after tweens. The walk of the canvases' hierarchies that finds the draw order is kept
/// until something under a canvas changes shape (see <see cref="SceneObject.subtreeVersion"/>); in
/// between, a frame fits the canvases to the screen and places again only the elements below a
/// rectangle that was resized, re-anchored or re-pivoted (all of them when the screen changed), since
/// nothing else moves the point an element is anchored to.
/// </summary>
public sealed class CanvasSystem : EngineSystem, IOverlaySource
{
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> drawOrder = new();
    readonly List<Graphic> scratchGraphics = new();
    readonly List<Canvas> sortedCanvases = new();
    // The rectangles the last walk found, parents first, and for each where the rectangles below it end.
    readonly List<RectTransform> laidOut = new();
    readonly List<int> subtreeEnds = new();
    readonly List<RectTransform> reshapedRects = new();
    // Per canvas of the last walk, in draw order, with its subtree's version then.
    readonly List<(Canvas canvas, int version)> walked = new();
    int laidOutFrame = -1;
    bool structureChanged;
    (int width, int height) laidOutScreen;

    /// <summary>The button under the pointer when it went down, while it is held.</summary>
    public Button? pressedButton { get; private set; }

    /// <summary>Graphics in the order they were last laid out (drawn), back to front.</summary>
    public IReadOnlyList<Graphic> graphics => drawOrder;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        structureChanged = true;
        Runtime.current.GetOrAddSystem<RenderSystem>().AddOverlay(this);
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        structureChanged = true;
    }

    /// <summary>A graphic came or went: the next need lays out again, even within this frame.</summary>
    internal void OnGraphicChanged() => structureChanged = true;

    /// <summary>A rectangle changed size, anchors or pivot: the next layout places the elements below it again.</summary>
    internal void OnRectReshaped(RectTransform rect) => reshapedRects.Add(rect);

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Layout();
        for (int i = drawOrder.Count - 1; i >= 0; i--)
            if (IsHit(drawOrder[i], screenPoint)) return drawOrder[i];
        return null;
    }

    /// <summary>Every raycast target under a screen point, topmost first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        Layout();
        results.Clear();
        for (int i = drawOrder.Count - 1; i >= 0; i--)
            if (IsHit(drawOrder[i], screenPoint)) results.Add(drawOrder[i]);
        return results.Count;
    }

    /// <summary>
    /// True when a raycast target is under the mouse position, so a click there can be kept from also acting on the
    /// world behind it.
    /// </summary>
    public bool IsPointerOverUI() => Raycast(Core.Input.mousePosition) is not null;

    /// <summary>Turns a primary button press and release over the same interactable, enabled button into its click.</summary>
    public override void Update()
    {
        if (Core.Input.GetMouseButtonDown(0)) pressedButton = ButtonAt(Core.Input.mousePosition);
        if (!Core.Input.GetMouseButtonUp(0) || pressedButton is null) return;
        var released = pressedButton;
        pressedButton = null;
        if (ButtonAt(Core.Input.mousePosition) == released && released.isActiveAndEnabled) released.onClick.Invoke();
    }

    /// <summary>
    /// Lays out if needed and adds every enabled graphic's drawing to <paramref name="frame"/>, back to front,
    /// tinting the pressed button's graphics.
    /// </summary>
    public void AddOverlay(RenderFrame frame)
    {
        Layout();
        foreach (var graphic in drawOrder)
        {
            var tint = pressedButton is not null && graphic.sceneObject == pressedButton.sceneObject ? pressedButton.pressedTint : Color.white;
            var transform = graphic.transform;
            var position = transform.position;
            var scale = transform.lossyScale;
            var rect = graphic.rectTransform.ScreenRect(position, scale);
            // What has one size (text, corners, strokes) follows the narrower axis of an unevenly scaled
            // element, so a squeezed card's text squeezes with it instead of growing past its sides.
            float even = MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            graphic.Emit(frame, new UIPlacement(rect, tint, even, TurnOf(transform), new Vector2(position.X, position.Y)));
        }
    }

    /// <summary>Forgets the pressed button, so a press held across a scene change clicks nothing.</summary>
    public override void OnSceneUnloading() => pressedButton = null;

    Button? ButtonAt(Vector2 screenPoint)
    {
        var hit = Raycast(screenPoint);
        var button = hit?.GetComponentInParent<Button>();
        return button is { interactable: true, isActiveAndEnabled: true } ? button : null;
    }

    static bool IsHit(Graphic graphic, Vector2 point) => graphic.raycastTarget && graphic.rectTransform.ContainsScreenPoint(point);

    // Degrees counter-clockwise on screen: how far the element's right axis is turned about Z.
    static float TurnOf(Transform transform)
    {
        var rotation = transform.rotation;
        // Most elements are not turned at all; this is what the arc tangent below gives them, exactly.
        if (rotation == Quaternion.Identity) return 0f;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X) * QuaternionUtil.Rad2Deg;
    }

    void Layout()
    {
        if (laidOutFrame == Time.frameCount && !structureChanged) return;
        laidOutFrame = Time.frameCount;
        sortedCanvases.Clear();
        sortedCanvases.AddRange(canvases);
        // Insertion sort: stable, allocation-free, and there are only a few canvases.
        for (int i = 1; i < sortedCanvases.Count; i++)
        {
            var canvas = sortedCanvases[i];
            int j = i - 1;
            for (; j >= 0 && sortedCanvases[j].sortingOrder > canvas.sortingOrder; j--) sortedCanvases[j + 1] = sortedCanvases[j];
            sortedCanvases[j + 1] = canvas;
        }
        bool walk = structureChanged || !WalkStillHolds();
        structureChanged = false;
        if (walk)
        {
            drawOrder.Clear();
            laidOut.Clear();
            subtreeEnds.Clear();
            walked.Clear();
        }
        foreach (var canvas in sortedCanvases)
        {
            canvas.FitScreen();
            if (!walk) continue;
            Visit(canvas.transform);
            walked.Add((canvas, canvas.sceneObject.subtreeVersion));
        }
        // A parent without a rectangle of its own lays its children out against the screen.
        bool screenChanged = laidOutScreen != (Screen.width, Screen.height);
        laidOutScreen = (Screen.width, Screen.height);
        if (!walk && screenChanged)
            foreach (var rect in laidOut) rect.Relayout();
        else if (!walk)
            foreach (var rect in reshapedRects) RelayoutBelow(rect);
        foreach (var rect in reshapedRects) rect.reshapePending = false;
        reshapedRects.Clear();
    }

    void RelayoutBelow(RectTransform rect)
    {
        int index = rect.layoutIndex;
        if ((uint)index >= (uint)laidOut.Count || laidOut[index] != rect) return;
        for (int i = index + 1; i < subtreeEnds[index]; i++) laidOut[i].Relayout();
    }

    bool WalkStillHolds()
    {
        if (walked.Count != sortedCanvases.Count) return false;
        for (int i = 0; i < walked.Count; i++)
            if (walked[i].canvas != sortedCanvases[i] || walked[i].version != sortedCanvases[i].sceneObject.subtreeVersion) return false;
        return true;
    }

    void Visit(Transform node)
    {
        var rect = node.sceneObject.GetComponent<RectTransform>();
        int index = laidOut.Count;
        if (rect is not null)
        {
            rect.Relayout();
            rect.layoutIndex = index;
            laidOut.Add(rect);
            subtreeEnds.Add(index + 1);
        }
        scratchGraphics.Clear();
        node.sceneObject.GetComponents(scratchGraphics);
        foreach (var graphic in scratchGraphics)
            if (graphic.enabled) drawOrder.Add(graphic);
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.sceneObject.activeSelf) Visit(child);
        }
        if (rect is not null) subtreeEnds[index] = laidOut.Count;
    }
}
