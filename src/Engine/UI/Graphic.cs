using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.UI;

/// <summary>
/// A visible UI element with a colour, drawn in hierarchy order under its canvas (parents before
/// children, siblings in order). With <see cref="raycastTarget"/> it can be hit by the pointer.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    /// <summary>
    /// The element's colour (as shown, alpha multiplies), tinting a texture when it has one; white by default. Tweens
    /// reach it through <see cref="IColorTarget"/>.
    /// </summary>
    public Color color { get; set; } = Color.white;

    /// <summary>
    /// When true (the default) the pointer hits this element: it can take a button's press and hide what is under it.
    /// </summary>
    public bool raycastTarget = true;
    [NonSerialized] RectTransform? rect;

    /// <summary>The element's rectangle, added to its object when it has none.</summary>
    public RectTransform rectTransform => RectTransform.Of(sceneObject, ref rect);

    /// <summary>Makes sure the element has its rectangle before anything lays it out.</summary>
    protected override void Awake() => _ = rectTransform;

    internal override void OnLiveChanged(bool isLive) => sceneObject.runtime.GetSystem<CanvasSystem>()?.OnGraphicChanged();

    /// <summary>Adds this element's drawing instructions for where the canvas placed it.</summary>
    internal abstract void Emit(RenderFrame frame, in UIPlacement placement);

    /// <summary>A new instruction of the frame, already placed and tinted as the canvas says, for the element to finish.</summary>
    private protected ref UICommand AddCommand(RenderFrame frame, UICommandKind kind, in UIPlacement placement)
    {
        ref var command = ref frame.AddUI();
        command.kind = kind;
        command.rect = placement.rect;
        command.color = color * placement.tint;
        command.rotation = placement.rotation;
        command.pivot = placement.pivot;
        return ref command;
    }
}
