/// <summary>
/// Scales a canvas so its whole reference layout fits the window, whichever way the window is
/// shaped: by height in a wide window, by width in a narrow one, so a tall window never cuts off
/// the sides of a layout made for a wide one.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    Canvas canvas = null!;

    protected override void Awake() => canvas = sceneObject.GetComponent<Canvas>()!;

    protected override void Update()
    {
        var reference = canvas.referenceResolution;
        canvas.matchWidthOrHeight = Screen.width * reference.Y < Screen.height * reference.X ? 0 : 1;
    }
}
