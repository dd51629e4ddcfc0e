/// <summary>Two tweens on one property, each rule side by side, and a sequence awaited to its end.</summary>
public sealed class TweenRulesPage : GalleryPage
{
    public override string title => "Overlapping tweens and await";
    public override string key => "overlap";
    public override int order => 22;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Each cube gets a slide right, then a rise half-way through it: with Replace the rise takes over, with Add the two sum.");
        var replace = stage.Cube("Replace", new Vector3(-2.5f, 0.4f, 0.8f), new Color(0.95f, 0.55f, 0.45f), 0.6f).transform;
        var add = stage.Cube("Add", new Vector3(-2.5f, 0.4f, -0.8f), new Color(0.45f, 0.85f, 0.6f), 0.6f).transform;
        stage.Caption("Replace (red) · Add (green)", new Vector2(0, -220));
        var awaited = stage.Caption("", new Vector2(0, -260));
        var mover = stage.Ball("Awaited", new Vector3(-0.5f, 0.4f, 2.4f), new Color(0.6f, 0.7f, 1f), 0.5f).transform;

        stage.Effect("Slide, then rise half-way, by each rule", "tween.setOverlap(TweenOverlap.Replace | Add)", () =>
        {
            // Both cubes run the same code with only the overlap rule changed, so any difference
            // seen comes from the rule.
            foreach (var (cube, rule) in new[] { (replace, TweenOverlap.Replace), (add, TweenOverlap.Add) })
            {
                // X and Y are fixed so that each press starts from the same place; Z is read from
                // the cube, which keeps the two in their own lanes at 0.8 and −0.8.
                var home = new Vector3(-2.5f, 0.4f, cube.localPosition.Z);
                cube.localPosition = home;
                // The target is taken from the position just reset, so the slide covers 4 units on
                // each press.
                Tweens.Move(cube, cube.position + new Vector3(4, 0, 0), 1.2f).setEase(TweenEase.InOutSine).setOverlap(rule).setIgnoreTimeScale(true);
                // The rise reads the cube's position when the delay ends, not when the button is
                // pressed. At 0.6 s of 1.2 s the in-out sine is half-way, about 2 units along, so
                // the rise aims 1.2 above that point: Replace leaves the cube near there, Add lets
                // the slide play on. The delay ignores the time scale like both moves, or the rise
                // would no longer meet the slide half-way.
                Tweens.DelayedCall(cube.sceneObject, 0.6f, () =>
                    Tweens.Move(cube, cube.position + new Vector3(0, 1.2f, 0), 0.8f).setEase(TweenEase.OutBack).setOverlap(rule).setIgnoreTimeScale(true))
                    .setIgnoreTimeScale(true);
            }
        });
        stage.Effect("Await a sequence", "await seq.completion;  // then the caption changes", () => Bounce(mover, awaited));
    }

    /// <summary>
    /// Returns to the button at the await; the rest runs once the sequence is over.
    /// </summary>
    static async void Bounce(Transform ball, Label caption)
    {
        caption.text = "awaiting the sequence…";
        var seq = TweenSeq.sequence()!;
        // Both moves aim at points worked out from this one reading, so the ball comes down
        // exactly where it set off.
        var rest = ball.localPosition;
        seq.append(Tweens.MoveLocal(ball, rest + new Vector3(0, 1.5f, 0), 0.4f).setEase(TweenEase.OutQuad).setIgnoreTimeScale(true));
        seq.append(Tweens.MoveLocal(ball, rest, 0.4f).setEase(TweenEase.InQuad).setIgnoreTimeScale(true));
        // The appended moves run one after the other, 0.4 s up and 0.4 s down, so the caption
        // changes after about 0.8 s.
        await seq.completion;
        caption.text = "the sequence is over";
    }
}
