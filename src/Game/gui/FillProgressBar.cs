/// <summary>
/// A bar drawn by stretching its fill, <see cref="inner"/>, along its X axis inside its frame,
/// <see cref="outer"/>: the subclass says what the full length is and which size it stretches.
/// </summary>
public abstract class FillProgressBar<TPart> : ProgressBar where TPart : class
{
    public TPart outer = null!;
    public TPart inner = null!;

    public sealed override void UpdateUI(float ratio)
    {
        data.tweenRatio = ratio;
        Stretch(ratio);
    }

    /// <summary>Sets the fill's X to <paramref name="ratio"/> of its full length, keeping its other sizes.</summary>
    protected abstract void Stretch(float ratio);
}
