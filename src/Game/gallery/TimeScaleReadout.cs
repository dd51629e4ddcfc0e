/// <summary>Shows the time scale on a label, rewriting the text only when the shown value changes.</summary>
public sealed class TimeScaleReadout : Behaviour
{
    public Label label = null!;
    int shown = -1;

    protected override void Update()
    {
        int hundredths = (int)MathF.Round(Time.timeScale * 100f);
        if (hundredths == shown) return;
        shown = hundredths;
        label.text = $"time scale {hundredths / 100f:0.00}";
    }
}
