/*
 * Builds three progress displays and the buttons that drive them. Build makes the scene objects
 * and canvas parts, hands them to the progress components through their fields, then registers
 * effects whose lambdas hold on to those locals. The tracker is the longest chain: two components
 * measure the same runner between the same two points, and a manager receives both of them
 * together with the bar and two markers. TrackerBar has to run before Indicator, because its two
 * out transforms are the limits the markers are given.
 */
using TamrinGUI;

/// <summary>Progress displays: a bar that jumps or glides, one in the scene, and a goal tracker with its best-so-far marker.</summary>
public sealed class ProgressPage : GalleryPage
{
    static readonly Color track = new(1f, 1f, 1f, 0.15f);
    static readonly Color fill = new(1f, 0.78f, 0.3f);
    static readonly Color best = new(0.55f, 0.8f, 1f);

    public override string title => "Progress";
    public override string key => "progress";
    public override int order => 88;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Values are clamped to the bar's range; the tracker counts the straight distance to the goal, the best only grows.");
        var bar = CanvasBar(stage, new Vector2(60, 210));
        stage.Caption("CanvasProgressBar", new Vector2(60, 245), 20);

        // Start and goal are 4.4 apart along x, from -3.2 to 1.2. The lane below is centred on -1
        // and scaled to 4.4, so it covers exactly that course; move an end and both lane numbers
        // must follow.
        var start = stage.AddObject("Start", new Vector3(-3.2f, 0.3f, -0.2f));
        var goal = stage.AddObject("Goal", new Vector3(1.2f, 0.3f, -0.2f));
        stage.Cube("Goal post", goal.transform.localPosition, fill, 0.3f);
        var lane = stage.Cube("Lane", new Vector3(-1f, 0.02f, -0.2f), track, 1f);
        lane.transform.localScale = new Vector3(4.4f, 0.04f, 0.5f);
        var runner = stage.Ball("Runner", start.transform.localPosition, new Color(0.35f, 0.6f, 1f), 0.45f);
        var distanceBar = TrackerBar(stage, new Vector2(60, 110), out var leftEnd, out var rightEnd);
        stage.Caption("DistanceProgressBar · DistanceIndicator", new Vector2(60, 160), 20);
        // Measures the runner itself, so any tween that moves the runner drives the tracker
        // without a call from the effects.
        var measure = runner.sceneObject.AddComponent<DistanceProgress>();
        (measure.trackObj, measure.startPos, measure.endPos) = (runner.transform, start.transform, goal.transform);
        // Takes a list of tracked objects, here the runner alone, with the same ends as the
        // measure above, so that both results refer to one course.
        var nearest = runner.sceneObject.AddComponent<NearEndProgress>();
        (nearest.trackObjList, nearest.startPos, nearest.endPos) = ([runner.transform], start.transform, goal.transform);
        var manager = runner.sceneObject.AddComponent<DistanceProgressManager>();
        (manager.progressBar, manager.distanceProgress, manager.nearEndProgress) = (distanceBar, measure, nearest);
        // The tracker is centred at y 110 and is 24 high. The markers at 134 and 86 therefore sit
        // 24 above and below its centre, clear of its edges by 12.
        manager.progressIndicator = Indicator(stage, "Now", leftEnd, rightEnd, 134, fill);
        manager.nearEndIndicator = Indicator(stage, "Best", leftEnd, rightEnd, 86, best);

        var frame = stage.Cube("Scene bar", new Vector3(-1f, 0.05f, -1.6f), track, 1f);
        frame.transform.localScale = new Vector3(4f, 0.1f, 0.3f);
        // The fill is a little larger than the frame so that their faces don't coincide: its top
        // is at 0.1 + 0.06 = 0.16 against 0.05 + 0.05 = 0.1, and it stands out 0.01 at the front
        // and back.
        var inner = stage.Cube("Scene fill", new Vector3(-1f, 0.1f, -1.6f), fill, 1f);
        inner.transform.localScale = new Vector3(4f, 0.12f, 0.32f);
        var sceneBar = frame.sceneObject.AddComponent<SceneProgressBar>();
        (sceneBar.outer, sceneBar.inner) = (frame.transform, inner.transform);

        stage.Effect("Glide the bar", "bar.AnimateProgress(value)", () => bar.AnimateProgress(Rand.Range(0f, 1f)));
        stage.Effect("Jump the bar", "bar.SetProgress(value)", () => bar.SetProgress(Rand.Range(0f, 1f)));
        // A target of 1.7 lies beyond the range on purpose, to show the clamping the note speaks
        // of.
        stage.Effect("Past the end is full", "bar.AnimateProgress(1.7f)", () => bar.AnimateProgress(1.7f));
        // Tweens from wherever the runner stands, so after a walk back it covers only the rest of
        // the course.
        stage.Effect("Run to the goal", "distanceProgress.progress → 1", () =>
            TweenExt.MoveTo(runner.transform, goal.transform.position, 1.2f).setEase(TweenEase.InOutSine));
        // Lerp at 0.3 gives a point 0.3 × 4.4 = 1.32 from the start. After a run to the goal this
        // lowers the current progress while the best marker has a higher value to hold.
        stage.Effect("Walk back a way", "the best stays", () =>
            TweenExt.MoveTo(runner.transform, Vector3.Lerp(start.transform.position, goal.transform.position, 0.3f), 1.2f).setEase(TweenEase.InOutSine));
        stage.Effect("Glide the scene bar to empty", "sceneBar.AnimateProgress(0f)", () =>
        {
            // The fill has to be active before the glide starts, or a bar whose fill was switched
            // off would animate unseen.
            inner.sceneObject.SetActive(true);
            // Works as a toggle: a value above zero goes to 0, and a bar already at 0 goes back to
            // 1, so the button can be pressed again.
            sceneBar.AnimateProgress(sceneBar.value > 0f ? 0f : 1f);
        });
    }

    static CanvasProgressBar CanvasBar(GalleryStage stage, Vector2 position)
    {
        var outer = UiParts.Rect(stage.screen.transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(380, 24), position);
        UiParts.Pill(outer, track, 12);
        // The fill hangs from the left middle of the outer rectangle, and the pivot set next is on
        // its own left edge too. A change of width thus moves only the right end; with a centred
        // pivot it would shrink from both sides.
        var inner = UiParts.Rect(outer.transform, "Fill", new Vector2(0f, 0.5f), new Vector2(380, 24), Vector2.Zero);
        inner.pivot = new Vector2(0f, 0.5f);
        UiParts.Pill(inner, fill, 12);
        var bar = outer.sceneObject.AddComponent<CanvasProgressBar>();
        (bar.outer, bar.inner) = (outer, inner);
        return bar;
    }

    /// <summary>
    /// Returns the bar and hands out its two ends, which are children of the outer rectangle and so
    /// move along with it.
    /// </summary>
    static DistanceProgressBar TrackerBar(GalleryStage stage, Vector2 position, out Transform leftEnd, out Transform rightEnd)
    {
        var outer = UiParts.Rect(stage.screen.transform, "Tracker", new Vector2(0.5f, 0.5f), new Vector2(380, 24), position);
        UiParts.Pill(outer, track, 12);
        var filled = UiParts.Rect(outer.transform, "Fill", new Vector2(0.5f, 0.5f), new Vector2(380, 24), Vector2.Zero);
        var image = UiParts.Pill(filled, fill, 12);
        var cap = UiParts.Rect(outer.transform, "Cap", new Vector2(1f, 0.5f), new Vector2(40, 40), new Vector2(24, 0)).sceneObject.AddComponent<ProceduralImage>();
        cap.drawShape = DrawShape.NStarPolygon;
        cap.color = fill;
        // The ends have no size because only their positions are used, as the xMin and xMax of the
        // indicators.
        leftEnd = UiParts.Rect(outer.transform, "Left", new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero).transform;
        rightEnd = UiParts.Rect(outer.transform, "Right", new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero).transform;
        var bar = outer.sceneObject.AddComponent<DistanceProgressBar>();
        (bar.fillBar, bar.rightNode) = (image, cap.sceneObject);
        return bar;
    }

    static DistanceIndicator Indicator(GalleryStage stage, string name, Transform leftEnd, Transform rightEnd, float y, Color color)
    {
        // 110 is the height Build gives the tracker, so the two must change together. A marker at
        // 134 counts as above and is turned by 180, one at 86 is left at 0, and the two triangles
        // face opposite ways across the bar.
        bool above = y > 110;
        // The starting x of -130 is the bar's left end: its centre at 60 less half its width, 190.
        var marker = UiParts.Rect(stage.screen.transform, name, new Vector2(0.5f, 0.5f), new Vector2(20, 16), new Vector2(-130, y)).sceneObject.AddComponent<ProceduralImage>();
        marker.drawShape = DrawShape.Triangle;
        marker.shapeRotation = above ? 180 : 0;
        marker.color = color;
        var indicator = marker.sceneObject.AddComponent<DistanceIndicator>();
        (indicator.indicator, indicator.xMin, indicator.xMax) = (marker.transform, leftEnd, rightEnd);
        return indicator;
    }
}
