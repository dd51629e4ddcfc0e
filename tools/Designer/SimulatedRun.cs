namespace Stackslide.Designer;

/// <summary>One headless play of one level by the bot: whether the human won, the seconds from the
/// level's start to its end (or to the time limit), clashes on the board and tiles the human collected.</summary>
public readonly record struct SimulatedRun(bool won, double seconds, int clashes, int tiles);
