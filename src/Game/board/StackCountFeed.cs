/// <summary>
/// Shows a figure's stack count on its labels (the one over its head, its rank bar's), writing them
/// only when the count changes, so a steady frame builds no text.
/// </summary>
public sealed class StackCountFeed : Behaviour
{
    public PlayerStack stack = null!;
    public List<StackAmountLabel> labels = new();

    [NonSerialized] int shown = -1;

    protected override void LateUpdate()
    {
        int count = stack.tileCount;
        if (count == shown) return;
        bool grew = count > shown && shown >= 0;
        shown = count;
        foreach (var label in labels)
        {
            label.Set(count);
            // A pop already running is left to finish: restarting it mid-way would settle on the larger size.
            if (grew && !label.scaleTween.isTweening) label.ScaleTween();
        }
    }
}
