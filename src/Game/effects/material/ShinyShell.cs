/// <summary>
/// Slides the shiny material's texture across, once per <see cref="Shine"/> or every
/// <see cref="shineDelay"/> seconds; the offset rests at its end until the next slide.
/// </summary>
public sealed class ShinyShell : ShinyShaderBase
{
    public float offsetStart = -0.17f;
    public float offsetEnd = 0.18f;
    public float duration = 0.4f;
    public bool autoShine;
    public float shineDelay = 4;

    // Made with the component (a copy makes its own), so its first shine in a level makes none.
    [NonSerialized] readonly Action<float> writeOffset;
    [NonSerialized] readonly Action shine;

    public ShinyShell()
    {
        writeOffset = value => texOffset = value;
        shine = Shine;
    }

    protected override void Start()
    {
        if (autoShine) TweenExt.Every(this, shineDelay, shine);
    }

    public void Shine()
    {
        sceneObject.SetActive(true);
        TweenExt.Tween(this, offsetStart, offsetEnd).setTime(duration).setEase(TweenEase.InOutSine)
            .setOnUpdate(writeOffset);
    }
}
