/// <summary>
/// What a rival wants, which only changes which of its open ways it takes. <see cref="None"/> is the
/// plain rival: a random way, or the way to the human while it carries more.
/// </summary>
public enum RivalCharacter
{
    None,
    /// <summary>Goes where the most floor lies and keeps out of the lines of figures as big as it.</summary>
    Collector,
    /// <summary>Goes for the nearest smaller figure, gathering while there is none.</summary>
    Hunter,
    /// <summary>Keeps as far as it can from every figure as big as it.</summary>
    Coward,
    /// <summary>Takes any way that runs into a smaller figure and otherwise one at random, but now and then
    /// slides into a bigger stack on purpose.</summary>
    Reckless,
}
