/// <summary>Stretch and squash: a slider stretched by its speed, a card squeezed and sprung back, and the scale arithmetic.</summary>
public sealed class StretchPage : GalleryPage
{
    static readonly Color body = new(0.4f, 0.75f, 1f);
    static readonly Color block = new(0.95f, 0.55f, 0.3f);

    /// <summary>
    /// One handle for each thing that moves, so that a new slide, block or card tween doesn't take
    /// over the handle of another.
    /// </summary>
    TweenID slideTween, stretchTween, cardTween;

    public override string title => "Stretch and squash";
    public override string key => "stretch";
    public override int order => 60;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Volume is kept: what one axis gains, the others give back. The slider trails out behind its leading edge.");
        var slider = stage.AddObject("Slider", new Vector3(-2.5f, 0.4f, 2f));
        // A separate ball at the slider's own position. The tween moves the empty slider, and the
        // agent on it works on this visible core through coreGO.
        var core = stage.Ball("Slider core", new Vector3(-2.5f, 0.4f, 2f), body, 0.7f).sceneObject;
        var agent = slider.AddComponent<StretchAgent>();
        agent.coreGO = core;
        agent.pivot = 0.35f;
        agent.factor = 4;
        var cube = stage.Cube("Stretched block", new Vector3(-2.2f, 0.5f, -0.6f), block, 0.8f).sceneObject;
        var card = stage.Panel("Card", new Vector2(0, -170), new Vector2(260, 150), Color.white).sceneObject;
        var cardStretch = StretchTween.LockZ();
        // The stretch needs its card before the first LeanToX, so it is bound here once and the
        // same object serves each press.
        cardStretch.BindTo(card);

        stage.Effect("Slide and stop", "slider.AddComponent<StretchAgent>().coreGO = ball", () =>
        {
            // Back to the left end first, so that a press in the middle of a slide still covers
            // the full 5 units each way.
            slider.transform.localPosition = new Vector3(-2.5f, 0.4f, 2f);
            Tweens.MoveLocalX(slider.transform, 2.5f, 0.9f).setEase(TweenEase.InOutQuad).setLoopPingPong(1).setTweenId(ref slideTween);
        });
        stage.Effect("Squeeze a card and spring back", "stretch.LeanToX(0.4f); then LeanToX(1).setDelay(0.2f).setEase(OutElastic)", () =>
        {
            // Both leans are set up at once and kept apart by the delay: the squeeze to 0.4 is
            // over after 0.02 seconds, holds until 0.2, then springs back until 1.2. The reset
            // drops what an interrupted spring left behind. Where a lean returns null, its
            // settings are skipped.
            cardStretch.Reset();
            cardStretch.LeanToX(0.4f)?.setTime(0.02f);
            cardStretch.LeanToX(1)?.setDelay(0.2f).setTime(1f).setEase(TweenEase.OutElastic).setTweenId(ref cardTween);
        });
        stage.Effect("Stretch up, keep the volume", "ScaleUtil.LeanStretchTo(go, 1.6f, ScaleUtil.Axis.Y)", () => Lean(cube, 1.6f, ScaleUtil.Axis.Y));
        stage.Effect("Squash, keep the depth", "ScaleUtil.LeanStretchTo(go, 0.5f, ScaleUtil.Axis.YX)", () => Lean(cube, 0.5f, ScaleUtil.Axis.YX));
    }

    void Lean(SceneObject cube, float to, ScaleUtil.Axis axis)
    {
        // Starts from the built size, so that a press in mid-stretch doesn't build on a distorted
        // block.
        cube.transform.localScale = new Vector3(0.8f);
        // Turns a factor into an absolute scale for a block of 0.8: 1.6 becomes 1.28 and 0.5
        // becomes 0.4. Both block effects store their tween in the one handle, as they act on the
        // same scale.
        ScaleUtil.LeanStretchTo(cube, to * 0.8f, axis).setTime(0.35f).setEase(TweenEase.OutBack).setLoopPingPong(1).setTweenId(ref stretchTween);
    }
}
