/// <summary>Procedural UI images: every shape kind, strokes, outlines, soft edges and a gradient, with their tweens.</summary>
public sealed class ImagesPage : GalleryPage
{
    static readonly Color coral = new(0.98f, 0.5f, 0.42f);
    static readonly Color sky = new(0.4f, 0.7f, 1f);
    static readonly Color gold = new(1f, 0.8f, 0.3f);

    public override string title => "Procedural images";
    public override string key => "images";
    public override int order => 47;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Drawn from parameters by their signed distance: crisp at any size and window scale.");
        // Small shapes stand in columns 140 apart, at x = -150, -10, 130 and 270, so tiles of 110
        // leave gaps of 30. Positions count from the centre of the screen area.
        var circle = Basic(stage, "Circle", DrawShape.Circle, new Vector2(-150, 170), coral);
        var triangle = Basic(stage, "Triangle", DrawShape.Triangle, new Vector2(-10, 170), gold);
        triangle.triangleCornerRadius = new Vector3(8);
        var rectangle = Basic(stage, "Rectangle", DrawShape.Rectangle, new Vector2(130, 170), sky);
        rectangle.rectangleCornerRadius = new Vector4(6, 30, 6, 30);
        var star = Basic(stage, "Star", DrawShape.NStarPolygon, new Vector2(270, 170), gold);
        // Three sides is also where the side-count tween starts, so the first play begins without
        // a jump. The pentagon's tip of 40, the ring's stroke of 10 and the glow's falloff of 30
        // pair with their tweens in the same way: change both together.
        star.starPolygonSideCount = 3;

        var pentagon = Full(stage, "Pentagon", DrawShape.Pentagon, new Vector2(-150, 20), sky);
        pentagon.pentagon = new PentagonSettings { tipSize = 40, cornerRadius = new Vector4(10) };
        var hexagon = Full(stage, "Hexagon", DrawShape.Hexagon, new Vector2(-10, 20), coral);
        hexagon.hexagon = new HexagonSettings { tipSize = new Vector2(30), cornerRadius = new Vector4(4), tipRadius = new Vector2(4) };
        var ring = Full(stage, "Ring", DrawShape.Circle, new Vector2(130, 20), Color.white);
        ring.strokeWidth = 10;
        ring.outlineWidth = 4;
        ring.outlineColor = new Color(0.1f, 0.12f, 0.2f);
        var glow = Full(stage, "Glow", DrawShape.Circle, new Vector2(270, 20), sky);
        glow.falloffDistance = 30;

        // An x of 60 is the middle of the four columns, (-150 + 270) / 2. The corner radius of 45
        // is half the height of 90, which makes both ends half circles.
        var banner = Full(stage, "Gradient", DrawShape.Rectangle, new Vector2(60, -130), Color.white, new Vector2(400, 90));
        banner.rectangle = new RectangleSettings { cornerRadius = new Vector4(45) };
        banner.gradientEffect = new GradientEffect { enabled = true, gradient = Gradient.Between(coral, sky) };

        // These nine effects use up the number keys 1 to 9. A tenth would still get a button, but
        // no number and no key. Each action captures the shape built above, and a page opened
        // again builds new shapes with new actions.
        stage.Effect("Count the star's sides up", "TweenExtImage.TweenSideCount(basic, 8f)", () =>
            TweenExtImage.TweenSideCount(star, new Vector2(3f, 9f)).setTime(1.5f));
        // This tween call may return null, and the ?. then skips the whole chain after it, setTime
        // and setLoopPingPong alike. The two tip tweens below are guarded in the same way.
        stage.Effect("Round the rectangle", "TweenExtImage.TweenCornerRadius(basic, 50f)", () =>
            TweenExtImage.TweenCornerRadius(rectangle, new Vector2(0f, 50f))?.setTime(0.6f).setLoopPingPong(1));
        stage.Effect("Shrink the circle", "TweenExtImage.TweenRadius(basic, 20f)", () =>
        {
            // Fitting is turned off on the first play and not while building, so the page opens
            // with the circle as the component fits it. Nothing here turns it on again; the circle
            // built at the next opening starts afresh.
            circle.circleFitRadius = false;
            TweenExtImage.TweenRadius(circle, new Vector2(50f, 20f)).setEase(TweenEase.OutBack).setLoopPingPong(1);
        });
        // A full turn ends where it began, so this one needs no ping-pong to bring the triangle
        // back.
        stage.Effect("Turn the triangle", "TweenExtImage.TweenRotation(basic, 360f)", () =>
            TweenExtImage.TweenRotation(triangle, new Vector2(0f, 360f)).setTime(0.8f).setEase(TweenEase.InOutCubic));
        stage.Effect("Raise the pentagon's tip", "TweenExtImage.TweenTipSize(image, 90f)", () =>
            TweenExtImage.TweenTipSize(pentagon, new Vector2(40f, 90f))?.setLoopPingPong(1));
        stage.Effect("Sharpen the hexagon's tips", "TweenExtImage.TweenTipRadius(image, 0f)", () =>
            TweenExtImage.TweenTipRadius(hexagon, new Vector2(20f, 0f))?.setLoopPingPong(1));
        stage.Effect("Thin the ring", "TweenExtImage.TweenStroke(image, 2f)", () =>
            TweenExtImage.TweenStroke(ring, new Vector2(10f, 2f)).setLoopPingPong(1));
        stage.Effect("Sharpen the glow", "TweenExtImage.TweenFallOff(image, 1f)", () =>
            TweenExtImage.TweenFallOff(glow, new Vector2(30f, 1f)).setLoopPingPong(1));
        stage.Effect("Swap the gradient", "TweenExtImage.TweenGradient(image, gold → green)", () =>
        {
            // The gradient is read when the effect plays, not when the page is built, so that each
            // play can pick the other pair. It is not null because Build set it on the banner.
            var from = banner.gradientEffect.gradient!;
            // The green of the start colour tells the pairs apart: coral has 0.5, gold has 0.8,
            // and 0.7 lies between. The first play finds 0.5 and goes to gold and green; once that
            // has arrived, the next finds 0.8 and goes back to coral and sky. New start colours
            // need a new threshold.
            bool warm = from.GetStart().g < 0.7f;
            TweenExtImage.TweenGradient(banner, warm ? Gradient.Between(gold, new Color(0.4f, 0.85f, 0.5f)) : Gradient.Between(coral, sky));
        });
    }

    /// <summary>
    /// Parenting to the stage's screen area keeps the shape beside the buttons and makes it go when
    /// the page closes.
    /// </summary>
    static BasicProceduralImage Basic(GalleryStage stage, string name, DrawShape shape, Vector2 position, Color color)
    {
        var image = UiParts.Rect(stage.screen.transform, name, new Vector2(0.5f, 0.5f), new Vector2(110, 110), position).sceneObject.AddComponent<BasicProceduralImage>();
        image.drawShape = shape;
        image.color = color;
        return image;
    }

    /// <summary>
    /// The size is nullable because a Vector2 built with new and arguments cannot be a default
    /// value; leaving it out gives the 110 × 110 tile that Basic uses.
    /// </summary>
    static ProceduralImage Full(GalleryStage stage, string name, DrawShape shape, Vector2 position, Color color, Vector2? size = null)
    {
        var image = UiParts.Rect(stage.screen.transform, name, new Vector2(0.5f, 0.5f), size ?? new Vector2(110, 110), position).sceneObject.AddComponent<ProceduralImage>();
        image.drawShape = shape;
        image.color = color;
        return image;
    }
}
