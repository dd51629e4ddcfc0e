using Stackslide.Engine.Core;

namespace Stackslide.Engine.UI;

/// <summary>
/// Invokes <see cref="onClick"/> when the primary pointer is pressed and released over the same button.
/// It is hit through a graphic on its object or below it (usually an <see cref="Image"/>), which is
/// tinted by <see cref="pressedTint"/> while held.
/// </summary>
public sealed class Button : Behaviour
{
    public readonly CallbackList onClick = new();
    public bool interactable = true;
    public Color pressedTint = new(0.8f, 0.8f, 0.8f);

    public bool isPressed => Runtime.current.GetSystem<CanvasSystem>()?.pressedButton == this;
}
