/// <summary>What the <see cref="FeedbackArbiter"/> made of a request.</summary>
public enum Arbitration
{
    /// <summary>Nothing of its kind was running: it plays as asked.</summary>
    Played,
    /// <summary>At least as strong as the one running: it takes the lane over and plays as asked.</summary>
    Replaced,
    /// <summary>Weaker than a camera shake running: it plays scaled down, under the stronger one.</summary>
    Blended,
    /// <summary>Weaker than a slow motion or rumble running: it does not play.</summary>
    Dropped,
    /// <summary>The player switched its kind off.</summary>
    Off,
}
