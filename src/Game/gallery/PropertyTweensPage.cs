/// <summary>One-call tweens of engine properties: materials, screen elements, the post-processing volume, rigid bodies.</summary>
public sealed class PropertyTweensPage : GalleryPage
{
    static readonly Color body = new(0.95f, 0.5f, 0.35f);

    public override string title => "Property tweens";
    public override string key => "props";
    public override int order => 45;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Each call reads where the property is now, tweens it to the target and returns the descriptor to adjust.");
        // Only the materials are kept, since the effects on these three cubes change nothing else.
        var painted = stage.Cube("Painted", new Vector3(-1.5f, 0.5f, 1.5f), body, 0.8f).material;
        var glowing = stage.Cube("Glowing", new Vector3(0f, 0.5f, 1.5f), body, 0.8f).material;
        // White leaves the checker's own colours untinted.
        var tiled = stage.Cube("Tiled", new Vector3(1.5f, 0.5f, 1.5f), Color.white, 0.8f).material;
        tiled.mainTexture = Checker();
        var crate = stage.Cube("Crate", new Vector3(-1.5f, 0.4f, -0.3f), new Color(0.45f, 0.7f, 1f), 0.6f).sceneObject.AddComponent<Rigidbody>();
        // A kinematic body is moved by what the tween sets and not by forces, so nothing pushes
        // the crate away between presses.
        crate.isKinematic = true;
        crate.useGravity = false;
        var label = stage.Caption("A label that changes colour", new Vector2(-170, -150), 30);
        var bar = stage.Panel("Bar", new Vector2(190, -150), new Vector2(220, 40), new Color(0.45f, 0.85f, 0.5f));
        var volume = stage.AddObject("Volume", Vector3.Zero).AddComponent<PostProcessVolume>();
        // Starts without influence on the picture; the grade effect below raises the weight to 1
        // and takes it back to 0.
        volume.weight = 0f;

        // Only a target is given, so the tween starts from the present colour. The single
        // ping-pong brings it back there, which leaves the cube ready for the next press.
        stage.Effect("Material colour", "TweenExtSystem.TweenColor(material, Color.white)", () =>
            TweenExtSystem.TweenColor(painted, new Color(0.4f, 0.9f, 1f)).setTime(0.5f).setLoopPingPong(1));
        stage.Effect("Named colour: the emission", "TweenExtSystem.TweenColor(material, \"_EmissionColor\", glow)", () =>
            TweenExtSystem.TweenColor(glowing, Material.EmissionColor, new Color(0.8f, 0.7f, 0.2f)).setTime(0.4f).setLoopPingPong(1));
        stage.Effect("Slide a texture", "TweenExtSystem.TweenTextureOffset(material, new Vector2(1f, 0f))", () =>
        {
            // Without this reset a second press would start at an offset of 1 and tween to 1, and
            // nothing would move. An offset of 1 is one full texture width.
            tiled.mainTextureOffset = Vector2.Zero;
            TweenExtSystem.TweenTextureOffset(tiled, new Vector2(1f, 0f)).setEase(TweenEase.InOutSine);
        });
        stage.Effect("Label colour", "TweenExtSystem.TweenColor(label, gold)", () =>
            TweenExtSystem.TweenColor(label, new Color(1f, 0.8f, 0.3f)).setTime(0.4f).setLoopPingPong(1));
        // The vector holds the start and the end, not a position. As the start of 0 is given, each
        // press fills the bar anew, and with no ping-pong it stays full.
        stage.Effect("Fill an image", "TweenExtSystem.TweenFill(image, new Vector2(0f, 1f))", () =>
            TweenExtSystem.TweenFill(bar, new Vector2(0f, 1f)).setEase(TweenEase.OutCubic));
        // Again a pair of start and end: from opaque down to 0.1, then back, so that the bar isn't
        // left faint for the fill effect.
        stage.Effect("Fade an image", "TweenExtSystem.TweenAlpha(image, new Vector2(1f, 0.1f))", () =>
            TweenExtSystem.TweenAlpha(bar, new Vector2(1f, 0.1f)).setTime(0.5f).setLoopPingPong(1));
        stage.Effect("Blend in a colour grade", "TweenExtSystem.TweenWeight(volume, 1f)", () =>
            TweenExtSystem.TweenWeight(volume, new Vector2(0f, 1f)).setTime(0.6f).setLoopPingPong(1));
        stage.Effect("Move a rigid body", "TweenExtSystem.TweenMoveByX(body, 3f)", () =>
        {
            // Read at the time of the press, to choose the far side: from -1.5 the crate goes to
            // 3, from 3 to -3, and so on. A fixed target would give no movement on the second
            // press.
            float x = crate.position.X;
            TweenExtSystem.TweenMoveByX(crate, x < 0f ? 3f : -3f).setTime(0.8f);
        });
    }

    /// <summary>A two-by-two checker of white and blue squares, sharp-edged: shows where a texture moves.</summary>
    public static Texture Checker()
    {
        var texture = new Texture(8, 8, "Checker") { bilinear = false };
        // Whole-number division groups the pixels in twos, which makes four squares to a side.
        // Pixel (3, 0) gives 1 + 0, odd, so blue; pixel (3, 2) gives 1 + 1, even, so white.
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
            texture.SetPixel(x, y, (x / 2 + y / 2) % 2 == 0 ? Color.white : new Color(0.35f, 0.55f, 0.95f));
        // Comes once, after the last pixel is set, so the texture takes over the finished pattern
        // and not a partial one.
        texture.Apply();
        return texture;
    }
}
