namespace Stackslide.Designer;

/// <summary>One headless play of one level by the bot: whether the human won, the seconds from the
/// level's start to its end (or to the time limit), clashes on the board, tiles the human collected and
/// the stars the win card gave (0 for a loss).</summary>
public readonly record struct SimulatedRun(bool won, double seconds, int clashes, int tiles, int stars);
