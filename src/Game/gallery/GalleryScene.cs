/// <summary>The gallery's build list: one scene holding the gallery, opened on a chosen page (or the first).</summary>
public static class GalleryScene
{
    public static IReadOnlyList<SceneEntry> Scenes(string? page = null) => new[] { new SceneEntry("Gallery", () => Build(page)) };

    public static void Build(string? page)
    {
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.14f, 0.15f, 0.2f);
        var gallery = new SceneObject("Gallery").AddComponent<Gallery>();
        gallery.mainCamera = camera;
        gallery.firstPage = page;
    }
}
