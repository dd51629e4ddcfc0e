using System.Numerics;

/// <summary>
/// A pitch that climbs by <see cref="increasement"/> with every sound and falls back to the bottom of
/// <see cref="pitchRange"/> after <see cref="resetDelay"/> seconds of real time without one, so a quick run
/// of the same sound climbs, also while slow motion runs.
/// </summary>
public sealed class RisingPitch : Behaviour
{
    [Range(0.01, 4)] public Vector2 pitchRange = new(1, 2);
    [Range(0, 4)] public float increasement = 0.1f;
    [Range(0, 60)] public float resetDelay = 1;
    [Range(0.01, 4)] public float pitch = 1;
    public TweenID pitchRecoverTween;

    // Made with the component (a copy makes its own), so the first sound of a level makes none.
    [NonSerialized] readonly Action resetPitch;

    public RisingPitch() => resetPitch = ResetPitch;

    /// <summary>The pitch for this sound; the next one gets a step more.</summary>
    public float newPitch => NewPitch();

    /// <summary>How many steps <paramref name="value"/> stands above the bottom of the range.</summary>
    public int StepOf(float value) => increasement > 0 ? (int)MathF.Round((value - pitchRange.X) / increasement) : 0;

    protected override void Start() => pitch = pitchRange.X;

    public float NewPitch()
    {
        var current = pitch;
        ResetCoolDown();
        IncreasePitch();
        return current;
    }

    public void IncreasePitch() => pitch = Math.Clamp(pitch + increasement, pitchRange.X, pitchRange.Y);

    public void ResetPitch() => pitch = pitchRange.X;

    public void ResetCoolDown() =>
        TweenExt.After(this, resetDelay, resetPitch).setIgnoreTimeScale(true).setTweenId(ref pitchRecoverTween);
}
