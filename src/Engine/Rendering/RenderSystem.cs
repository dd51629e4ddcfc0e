using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Builds a <see cref="RenderFrame"/> each frame from the enabled renderers: mesh renderers sit in groups by
/// (mesh, material), each group one instanced draw, kept from frame to frame and rewritten only where something
/// changed; every other renderer adds its part each frame. Then overlay sources (the UI) add theirs and the
/// frame goes to the backend. Without a backend the frame is still built, so headless runs and tests can look
/// at what would be drawn.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    const int PruneInterval = 300;

    // The renderers collected every frame; mesh renderers are the builder's.
    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    readonly List<IOverlaySource> overlays = new();
    readonly RenderFrameBuilder builder;

    /// <summary>Made by the runtime on first use; the frame object it makes here is reused for every frame after.</summary>
    public RenderSystem()
    {
        frame = new RenderFrame();
        builder = new RenderFrameBuilder(frame);
    }

    /// <summary>
    /// Where finished frames go; null (tests without a host) builds them and draws nothing. The system does not own
    /// it.
    /// </summary>
    public IRenderBackend? backend;

    /// <summary>The frame built by the last Draw (refilled every frame).</summary>
    public RenderFrame frame { get; }

    // A scene went: the next frame lets go of the groups its objects left empty.
    bool sceneUnloaded;

    /// <summary>Renderers registered now (enabled, with their object active), mesh renderers included.</summary>
    public int rendererCount => renderers.Count + builder.meshRendererCount;

    /// <summary>
    /// The first enabled camera tagged "MainCamera", else the first enabled one, else null (walks the few cameras
    /// each call).
    /// </summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in cameras)
            {
                if (camera.tag == Camera.MainCameraTag) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>
    /// Adds <paramref name="source"/> to the overlays asked each frame after the world, in the order added; adding
    /// one twice changes nothing.
    /// </summary>
    public void AddOverlay(IOverlaySource source)
    {
        if (!overlays.Contains(source)) overlays.Add(source);
    }

    /// <summary>Stops asking <paramref name="source"/>; one never added is ignored.</summary>
    public void RemoveOverlay(IOverlaySource source) => overlays.Remove(source);

    internal void Register(Renderer renderer)
    {
        if (renderer is MeshRenderer mesh)
        {
            builder.StartDrawing(mesh);
            return;
        }
        if (renderer.registryIndex >= 0) return;
        renderer.registryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        if (renderer is MeshRenderer mesh)
        {
            builder.StopDrawing(mesh);
            return;
        }
        int index = renderer.registryIndex;
        if (index < 0) return;
        int last = renderers.Count - 1;
        renderers[index] = renderers[last];
        renderers[index].registryIndex = index;
        renderers.RemoveAt(last);
        renderer.registryIndex = -1;
    }

    internal void Register(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Unregister(Camera camera) => cameras.Remove(camera);

    /// <summary>
    /// Builds the frame (screen size, main camera, sky, groups, renderers' geometry, then overlays) and hands it to
    /// <see cref="backend"/>. Without a camera only the clear colour and the overlays are drawn.
    /// </summary>
    public override void Draw()
    {
        frame.Clear();
        frame.frameIndex++;
        frame.screenWidth = Screen.width;
        frame.screenHeight = Screen.height;
        var camera = mainCamera;
        frame.hasCamera = camera is not null;
        frame.camera = camera is null ? CameraState.fallback : CameraState.From(camera);
        frame.clearColor = camera?.backgroundColor ?? Color.black;
        frame.sky = camera is { clearFlags: CameraClearFlags.Skybox } ? camera.skybox ?? RenderSettings.skybox : null;

        builder.CollectChanged();
        if (camera is not null)
        {
            builder.DrawGroups();
            for (int i = 0; i < renderers.Count; i++) renderers[i].Collect(builder);
        }
        if (sceneUnloaded || frame.frameIndex % PruneInterval == 0) builder.Prune(sceneUnloaded ? 0 : PruneInterval);
        sceneUnloaded = false;

        foreach (var overlay in overlays) overlay.AddOverlay(frame);
        backend?.Render(frame);
    }

    /// <summary>Lets the next frame drop the draw groups the unloaded scene left empty.</summary>
    public override void OnSceneUnloading() => sceneUnloaded = true;
}
