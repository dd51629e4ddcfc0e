/// <summary>Flickers: blinks of colour, emission, rim light, scale, visibility and a UI image.</summary>
public sealed class FlickersPage : GalleryPage
{
    static readonly Color body = new(0.85f, 0.35f, 0.4f);

    public override string title => "Flickers";
    public override string key => "flickers";
    /// <summary>
    /// The gallery sorts pages by this number, so 40 puts the page ahead of the image page's 47 and
    /// the motion page's 70.
    /// </summary>
    public override int order => 40;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Each blink flips a look on and off a few times and always ends as it began.");
        var color = Add<ColorFlicker>(stage, "Colour", 0);
        // Add hands back only the flicker, so its target has to be wired here before the first
        // blink. The renderer is there because stage.Cube put a mesh on the same object.
        color.mainRenderer = color.sceneObject.GetComponent<MeshRenderer>()!;
        color.times = 3;
        var emission = Add<ColorFlicker>(stage, "Emission", 1);
        emission.mainRenderer = emission.sceneObject.GetComponent<MeshRenderer>()!;
        emission.type = ColorFlickerType.Emission;
        emission.toEmissionColor = new Color(0.9f, 0.9f, 0.5f);
        var rim = Add<RimFlicker>(stage, "Rim", 2);
        rim.mainRenderer = rim.sceneObject.GetComponent<MeshRenderer>()!;
        rim.times = 3;
        var scale = Add<ScaleFlicker>(stage, "Scale", 3);
        // This flicker takes a transform as its target where the colour and rim ones take a
        // renderer.
        scale.mainRenderer = scale.transform;
        var model = Add<ModelFlicker>(stage, "Visibility", 4);
        // The flicker sits on the cube in slot 4 but blinks a separate ball, so the object
        // carrying the component is not the one being hidden. The ball's x of 2.5 is slot 4's own
        // place, -2.5 + 1.25 × 4, which sets it right above that cube.
        model.go = stage.Ball("Blinking ball", new Vector3(2.5f, 1.6f, 1f), new Color(0.5f, 0.8f, 1f), 0.6f).sceneObject;
        model.times = 4;
        var panel = stage.Panel("Blinking panel", new Vector2(0, -190), new Vector2(260, 60), new Color(0.3f, 0.55f, 0.9f));
        var canvas = panel.sceneObject.AddComponent<CanvasFlicker>();
        canvas.mainRenderer = panel;
        canvas.toColor = new Color(1f, 0.95f, 0.6f);
        canvas.times = 3;

        // The order of these calls gives the buttons their order and their number keys, 1 to 6.
        // Each passes a method bound to its own component, so the two ColorFlickers blink
        // separately.
        stage.Effect("Colour blink", "colorFlicker.Blink()  // ColorFlickerType.Color", color.Blink);
        stage.Effect("Emission blink", "colorFlicker.Blink()  // ColorFlickerType.Emission", emission.Blink);
        stage.Effect("Rim light blink", "rimFlicker.Blink()", rim.Blink);
        stage.Effect("Scale blink", "scaleFlicker.Blink()  // targetScale 1.2", scale.Blink);
        stage.Effect("Show and hide", "modelFlicker.Blink()", model.Blink);
        stage.Effect("UI image blink", "canvasFlicker.Blink()", canvas.Blink);
    }

    static T Add<T>(GalleryStage stage, string name, int slot) where T : Flicker, new()
    {
        // Slots 0 to 4 land at x = -2.5, -1.25, 0, 1.25 and 2.5. Cubes 0.8 wide leave gaps of
        // 0.45, and a sixth slot would reach 3.75, near the edge of the stage's four units.
        var cube = stage.Cube(name, new Vector3(-2.5f + 1.25f * slot, 0.5f, 1f), body, 0.8f);
        var flicker = cube.sceneObject.AddComponent<T>();
        flicker.duration = 0.12f;
        return flicker;
    }
}
