using Stackslide.Engine.Core;

/// <summary>Counts how often its panel was shown.</summary>
public sealed class ShowCounter : Behaviour
{
    public int count;

    protected override void OnEnable() => count++;
}
