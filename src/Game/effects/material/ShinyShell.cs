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

    [NonSerialized] Action<float>? writeOffset;
    [NonSerialized] Action? shine;

    protected override void Start()
    {
        if (autoShine) TweenExt.Every(this, shineDelay, shine ??= Shine);
    }

    public void Shine()
    {
        sceneObject.SetActive(true);
        TweenExt.Tween(this, offsetStart, offsetEnd).setTime(duration).setEase(TweenEase.InOutSine)
            .setOnUpdate(writeOffset ??= value => texOffset = value);
    }
}
