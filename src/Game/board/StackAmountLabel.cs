using System.Numerics;

/// <summary>
/// Shows a count against a total, as "current/total" (a total of 0 too), or the count alone where the
/// label is told to leave the total out (<see cref="showTotal"/>): a figure's count has no total.
/// </summary>
public sealed class StackAmountLabel : Behaviour
{
    public Label label = null!;
    public int total = 500;
    public bool showTotal = true;
    public int current;
    public TweenID scaleTween;

    protected override void Start()
    {
        current = 0;
        UpdateNum();
    }

    public void Set(int count)
    {
        current = count;
        UpdateNum();
    }

    // A count alone comes from the table of number texts, so a count changing in play makes no text.
    public void UpdateNum() => label.text = showTotal ? $"{current}/{total}" : NumberTexts.Of(current);

    public void ScaleTween() =>
        TweenExt.ScaleTo(transform, new Vector3(1.5f), 0.1f).setLoopPingPong(1).setTweenId(ref scaleTween);
}
