/// <summary>What the fail card says each time it shows: the stack the player reached against the winner's.</summary>
public sealed class FailCard : Behaviour
{
    public Label counts = null!;

    protected override void OnEnable() => counts.text = $"You {KnockOutCounts.human}  ·  Winner {KnockOutCounts.winner}";
}
