/// <summary>A progress bar on the canvas: the fill's width is the frame's width times the ratio (the fill grows from its pivot).</summary>
public sealed class CanvasProgressBar : FillProgressBar<RectTransform>
{
    public float startWidth = 10;
    public Vector2 size;

    public override void InitUI()
    {
        startWidth = outer.size.X;
        size = inner.size;
    }

    protected override void Stretch(float ratio)
    {
        size.X = startWidth * ratio;
        inner.size = size;
    }
}
