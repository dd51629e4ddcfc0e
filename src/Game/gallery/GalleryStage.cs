/// <summary>
/// What a page builds on: a world root seen by the gallery camera (the stage's centre is the origin;
/// keep things within about four units of it), a screen area right of the effect buttons, and the list
/// of effects. Everything made through the stage belongs to the page and goes when the page closes.
/// </summary>
public sealed class GalleryStage
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    readonly List<GalleryEffect> effectList = new();
    readonly List<string> noteList = new();

    public GalleryStage(Transform world, RectTransform screen, Camera camera, GalleryFraming framing, float screenTop)
    {
        this.screenTop = screenTop;
        this.world = world;
        this.screen = screen;
        this.camera = camera;
        this.framing = framing;
        PlaceCamera(GalleryLayout.cameraPosition, GalleryLayout.cameraTarget);
    }

    public Transform world { get; }

    /// <summary>The screen area beside the effect buttons (above them, in a portrait window), laid out in
    /// canvas pixels as at 1280×720 round its centre, and scaled to fit where it is smaller.</summary>
    public RectTransform screen { get; }

    /// <summary>The gallery camera; a page moves it with <see cref="PlaceCamera"/>, the next page gets it back in its usual place.</summary>
    public Camera camera { get; }

    readonly GalleryFraming framing;

    /// <summary>How far below the page canvas's top <see cref="screen"/> begins, in the canvas's pixels.</summary>
    public float screenTop { get; }

    /// <summary>The point the camera looks at, in the world.</summary>
    public Vector3 cameraTarget { get; private set; }

    /// <summary>Sets the camera's view as it would be in a wide window; in a portrait one the same view shows in the stage's band.</summary>
    public void PlaceCamera(Vector3 position, Vector3 target)
    {
        (var at, cameraTarget) = framing.Place(position, target);
        camera.fieldOfView = GalleryFraming.FieldOfView;
        camera.transform.position = at;
        camera.transform.LookAt(cameraTarget);
    }

    public IReadOnlyList<GalleryEffect> effects => effectList;
    public IReadOnlyList<string> notes => noteList;

    /// <summary>Adds an effect: its button shows <paramref name="name"/> and <paramref name="call"/>, and pressing it runs <paramref name="play"/>.</summary>
    public void Effect(string name, string call, Action play) => effectList.Add(new GalleryEffect(name, call, play));

    /// <summary>A line of explanation under the page's title.</summary>
    public void Note(string text) => noteList.Add(text);

    public SceneObject AddObject(string name, Vector3 position)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(world, false);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>A lit cube with a material of its own, so colour effects on it touch nothing else.</summary>
    public MeshRenderer Cube(string name, Vector3 position, Color color, float size = 1f)
    {
        var renderer = GameAssets.AddMesh(AddObject(name, position), GameAssets.box, GameAssets.Lit(name, color));
        renderer.transform.localScale = new Vector3(size);
        return renderer;
    }

    public MeshRenderer Ball(string name, Vector3 position, Color color, float size = 1f)
    {
        var renderer = GameAssets.AddMesh(AddObject(name, position), GameAssets.sphere, GameAssets.Lit(name, color));
        renderer.transform.localScale = new Vector3(size);
        return renderer;
    }

    /// <summary>A caption in the screen area, centred at <paramref name="position"/> from the area's centre.</summary>
    public Label Caption(string text, Vector2 position, float fontSize = 22f) =>
        UiParts.Label(screen.transform, text, text, fontSize, new Color(0.85f, 0.87f, 0.92f), Centre, position, 600);

    /// <summary>A rounded panel in the screen area, for effects on UI images.</summary>
    public Image Panel(string name, Vector2 position, Vector2 size, Color color) =>
        UiParts.Image(UiParts.Rect(screen.transform, name, Centre, size, position), color, 12);
}
