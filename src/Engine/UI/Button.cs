using Stackslide.Engine.Core;

namespace Stackslide.Engine.UI;

/// <summary>
/// Invokes <see cref="onClick"/> when the primary pointer is pressed and released over the same button.
/// It is hit through a graphic on its object or below it (usually an <see cref="Image"/>), which is
/// tinted by <see cref="pressedTint"/> while held.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>
    /// Called on the main thread, during the canvas system's update, when a press and its release both land on this
    /// button.
    /// </summary>
    public readonly CallbackList onClick = new();

    /// <summary>When false the button is neither pressed nor clicked; its graphic still takes the pointer.</summary>
    public bool interactable = true;

    /// <summary>
    /// Multiplies the colour of every graphic on the button's own object while it is held (not its children's); light
    /// grey by default.
    /// </summary>
    public Color pressedTint = new(0.8f, 0.8f, 0.8f);

    /// <summary>True while the primary pointer went down on this button and is still held, wherever it has moved since.</summary>
    public bool isPressed => Runtime.current.GetSystem<CanvasSystem>()?.pressedButton == this;
}
