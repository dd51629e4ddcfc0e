/// <summary>
/// A shine that sweeps across once (the end edge runs ahead, the start edge follows) and a blink that
/// lights the whole surface, holds, and pinches shut on the middle. Hidden until used.
/// </summary>
public sealed class ShinyShader : ShinyShaderBase
{
    // Made with the component (a copy makes its own), so that its first use in play makes none.
    [NonSerialized] readonly Action blink;

    public ShinyShader() => blink = Blink;

    // Invisible until used; a shine asked for before the first frame keeps showing.
    protected override void Start()
    {
        if (edgeATween.isNotTweening && edgeBTween.isNotTweening) Hide();
    }

    public void Shine()
    {
        sceneObject.SetActive(true);
        EdgeStart(0, 1).setTime(shinyDuration * durationScale).setEase(TweenEase.InSine);
        EdgeEnd(0, 1).setTime(shinyDuration * durationScale).setEase(TweenEase.OutSine);
    }

    public void Blink()
    {
        sceneObject.SetActive(true);
        float delay = contrastDelay * durationScale, time = blinkDuration * durationScale;
        EdgeStart(0, blinkMidPos).setDelay(delay).setTime(time).setEase(TweenEase.OutExpo);
        EdgeEnd(1, blinkMidPos).setDelay(delay).setTime(time).setEase(TweenEase.OutExpo);
    }

    /// <summary>The sweep, then the blink once the sweep and the pause after it are over.</summary>
    public void ShinyAndBlink()
    {
        Shine();
        TweenExt.After(this, (shinyDuration + contrastDelay) * durationScale, blink);
    }
}
