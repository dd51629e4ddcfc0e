/// <summary>
/// An on-screen finger that mirrors the player's touch, for recordings and demonstrations: on a press
/// it appears where the screen was pressed with a ring burst and presses down onto its shadow, follows
/// the pointer while held, springs back and lets the ring fade on release, and vanishes 0.6 s after
/// the finger is back. Lives on a screen-overlay canvas, where positions are pixels.
/// </summary>
public sealed class PointerGUI : Behaviour
{
    public const float clickDownDuration = 0.06f;

    public SceneObject clickGrow = null!;
    public ProceduralImage clickGrowImage = null!;
    public SceneObject fingerFace = null!;
    public SceneObject fingerShadow = null!;
    [Range(0, 10)] public float moveSmoothTime = 0.1f;
    public Color growStart, growMid, growEnd;
    public float growStrokeStart = 75, growStrokeMid = 5, growStrokeEnd;
    public float growFallOffStart = 26, growFallOffEnd = 50;
    public Vector3 fingerFaceLocalPos;
    public Vector3 mouseVelocity;
    public TweenID clickTween, delayDispearTween, clickGrowColorTween, clickGrowStrokeTween, clickGrowFallOffTween;

    static readonly Action<object?> delayDispear = static s => ((PointerGUI)s!).DelayDispear();
    static readonly Action<object?> hide = static s => ((PointerGUI)s!).SetVisual(false);

    protected override void Start() => fingerFaceLocalPos = fingerFace.transform.localPosition;

    protected override void Update()
    {
        var pointer = new Vector3(Input.mousePosition, 0);
        if (Input.GetMouseButtonDown(0))
        {
            transform.position = pointer;
            ClickGrow();
            SetVisual(true);
            ClickAnimation();
        }
        else if (Input.GetMouseButton(0))
        {
            transform.position = TweenMath.SmoothDamp(transform.position, pointer, ref mouseVelocity, moveSmoothTime, Time.deltaTime);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            RecoverAnimation();
            ClickFade();
        }
    }

    /// <summary>The ring bursts: it brightens after a moment while its band thins and its edge softens.</summary>
    public void ClickGrow()
    {
        TweenExtSystem.TweenColor(clickGrowImage, growMid).setTime(0.1f).setDelay(0.1f).startFrom(growStart).setTweenId(ref clickGrowColorTween);
        TweenExtImage.TweenStroke(clickGrowImage, growStrokeMid).startFrom(growStrokeStart).setTime(0.1f).setTweenId(ref clickGrowStrokeTween);
        TweenExtImage.TweenFallOff(clickGrowImage, growFallOffEnd).startFrom(growFallOffStart).setTime(0.1f).setTweenId(ref clickGrowFallOffTween);
    }

    public void SetVisual(bool state)
    {
        delayDispearTween.Cancel();
        clickGrow.SetActive(state);
        fingerFace.SetActive(state);
        fingerShadow.SetActive(state);
    }

    public void ClickAnimation() =>
        TweenExt.MoveLocalTo(fingerFace.transform, fingerShadow.transform.localPosition, clickDownDuration)
            .setEase(TweenEase.OutCubic).updateNow().setTweenId(ref clickTween);

    public void RecoverAnimation() =>
        TweenExt.MoveLocalTo(fingerFace.transform, fingerFaceLocalPos, 0.2f).setEase(TweenEase.OutQuint).setDelay(clickDownDuration)
            .setOnComplete(delayDispear, this).setTweenId(ref clickTween);

    public void ClickFade()
    {
        TweenExtSystem.TweenColor(clickGrowImage, growEnd).setTime(0.2f).startFrom(growMid).setTweenId(ref clickGrowColorTween);
        TweenExtImage.TweenStroke(clickGrowImage, growStrokeEnd).setTime(0.1f).setTweenId(ref clickGrowStrokeTween);
    }

    public void DelayDispear() => TweenExt.After(this, 0.6f, hide, this).setTweenId(ref delayDispearTween);
}
