using System.Numerics;

/// <summary>Shows a count against a total, as "current/total", or the count alone when there is no total (0).</summary>
public sealed class StackAmountLabel : Behaviour
{
    public Label label = null!;
    public int total = 500;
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

    public void UpdateNum() => label.text = total > 0 ? $"{current}/{total}" : current.ToString();

    public void ScaleTween() =>
        TweenExt.ScaleTo(transform, new Vector3(1.5f), 0.1f).setLoopPingPong(1).setTweenId(ref scaleTween);
}
