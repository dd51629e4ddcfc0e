/// <summary>What the fail card says each time it shows: the stack the player reached against the winner's.</summary>
public sealed class FailCard : Behaviour
{
    /// <summary>The longest text the card writes: two counts of any size.</summary>
    public const int LongestText = 48;

    public Label counts = null!;

    // Written into the label's own room, so a level lost makes no text.
    protected override void OnEnable()
    {
        Span<char> text = stackalloc char[LongestText];
        int length = Put(text, 0, "You ");
        length = Put(text, length, KnockOutCounts.human);
        length = Put(text, length, "  ·  Winner ");
        counts.WriteText(text[..Put(text, length, KnockOutCounts.winner)]);
    }

    static int Put(Span<char> text, int at, string part)
    {
        part.CopyTo(text[at..]);
        return at + part.Length;
    }

    static int Put(Span<char> text, int at, int number)
    {
        number.TryFormat(text[at..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        return at + digits;
    }
}
