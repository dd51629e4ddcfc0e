/// <summary>A flag that remembers an input for <see cref="bufferDuration"/> seconds of real time.</summary>
public sealed class InputBuffer : Behaviour
{
    [Range(0, 10)] public float bufferDuration = 0.5f;
    public bool hasBuffer;
    public TweenID bufferTween;

    // Made with the component (a copy makes its own), so its first use in a level makes none.
    [NonSerialized] readonly Action resetBuffer;

    public InputBuffer() => resetBuffer = ResetBuffer;

    /// <summary>Counts unscaled time, so slow motion does not stretch the buffer.</summary>
    public void StartBuffer()
    {
        hasBuffer = true;
        TweenExt.After(this, bufferDuration, resetBuffer).setIgnoreTimeScale(true).setTweenId(ref bufferTween);
    }

    public void ResetBuffer()
    {
        hasBuffer = false;
        bufferTween.Cancel();
    }
}
