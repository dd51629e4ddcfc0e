/// <summary>Blinks the colour of a UI image.</summary>
public class CanvasFlicker : Flicker
{
    public Image mainRenderer = null!;
    public Color toColor = new(1, 1, 1, 1);
    public Color fromColor;

    public override void StoreState() => fromColor = mainRenderer.color;

    public override void UpdateState() => mainRenderer.color = stateOn ? toColor : fromColor;
}
