/// <summary>
/// How well the autoplay bot plays, as a person would: it waits a reaction time before each slide,
/// sometimes takes a slide other than the best, and only a practised player looks ahead to hunt a
/// rival or shun one's line. A skill is a whole number from 0 (<see cref="Novice"/>) to 100
/// (<see cref="Expert"/>); everything follows from it along one line.
/// </summary>
public sealed record BotSkill(int level)
{
    public const int Highest = 100;
    /// <summary>From this skill on the bot plans slides ahead.</summary>
    public const int LookAheadFrom = 50;

    public static readonly BotSkill Novice = new(0);
    public static readonly BotSkill Casual = new(50);
    public static readonly BotSkill Expert = new(Highest);

    public static IReadOnlyList<(string name, BotSkill skill)> named { get; } =
        [("novice", Novice), ("casual", Casual), ("expert", Expert)];

    float share => level / (float)Highest;

    /// <summary>Seconds from coming to rest to the next slide: the fastest and the slowest.</summary>
    public float reactionMin => Lerp(0.6f, 0.2f);
    public float reactionMax => Lerp(1.0f, 0.2f);

    /// <summary>The share of slides that are not the best one.</summary>
    public float mistakeShare => Lerp(0.3f, 0);

    public bool lookAhead => level >= LookAheadFrom;

    public string name => named.FirstOrDefault(n => n.skill == this).name ?? level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Exact at both ends, so an expert reacts in exactly its time.
    float Lerp(float novice, float expert) => novice * (1 - share) + expert * share;

    /// <summary>A skill by name, or a whole number from 0 to 100; null for anything else.</summary>
    public static BotSkill? Parse(string text)
    {
        foreach (var (name, skill) in named)
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return skill;
        return int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var level) && level <= Highest
            ? new BotSkill(level) : null;
    }
}
