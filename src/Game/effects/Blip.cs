/// <summary>
/// A flat ring that pops open (radius 0 → 1, thickness 0 → 0.5 over <see cref="showDuration"/>), stays
/// for <see cref="stayDuration"/>, then widens and fades (radius 1 → 1.4, thickness 0.5 → 0 over
/// <see cref="exitDuration"/>). The sizes are absolute, in the disc's local units: scale the blip's
/// object to size it. The leaving half is a plain delayed call that no handle keeps, so
/// <see cref="Hide"/> and <see cref="CancelTween"/> do not stop it.
/// </summary>
public class Blip : Behaviour
{
    public float showDuration = 0.1f;
    public float stayDuration = 0.2f;
    public float exitDuration = 0.3f;
    public Disc disc = null!;
    public TweenID radiusTween;
    public TweenID thickTween;

    // Shared, the blip passed as the call's argument, so a pool of blips' first plays make none.
    static readonly Action<object?> disappearOf = blip => ((Blip)blip!).Disapear();

    protected override void Start()
    {
        disc = sceneObject.GetComponent<Disc>()!;
        Hide();
    }

    public void Play()
    {
        CancelTween();
        TweenExtShape.TweenRadius(disc, 1f).setTime(showDuration).setEase(TweenEase.InSine).startFrom(0f).setTweenId(ref radiusTween);
        TweenExtShape.TweenThick(disc, 0.5f).setTime(showDuration).setEase(TweenEase.InOutSine).startFrom(0f).setTweenId(ref thickTween);
        TweenExt.After(this, showDuration + stayDuration, disappearOf, this);
    }

    public void Hide()
    {
        CancelTween();
        disc.radius = 0f;
        disc.thickness = 0f;
    }

    public void CancelTween()
    {
        radiusTween.Cancel();
        thickTween.Cancel();
    }

    public void Disapear()
    {
        TweenExtShape.TweenRadius(disc, 1.4f).setTime(exitDuration).setEase(TweenEase.OutSine).startFrom(1f).setTweenId(ref radiusTween);
        TweenExtShape.TweenThick(disc, 0f).setTime(exitDuration).setEase(TweenEase.InOutSine).startFrom(0.5f).setTweenId(ref thickTween);
    }
}
