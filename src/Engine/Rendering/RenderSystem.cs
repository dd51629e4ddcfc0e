using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Collects every enabled renderer into a <see cref="RenderFrame"/> each frame, grouping mesh
/// renderers by (mesh, material) so each group is one instanced draw, then lets overlay sources
/// (the UI) add their part and hands the frame to the backend. Without a backend the frame is still
/// built, so headless runs and tests can look at what would be drawn.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    const int PruneInterval = 300;

    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    readonly List<IOverlaySource> overlays = new();
    readonly RenderFrameBuilder builder;

    public RenderSystem()
    {
        frame = new RenderFrame();
        builder = new RenderFrameBuilder(frame);
    }

    public IRenderBackend? backend;

    /// <summary>The frame built by the last Draw (refilled every frame).</summary>
    public RenderFrame frame { get; }

    public int rendererCount => renderers.Count;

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

    public void AddOverlay(IOverlaySource source)
    {
        if (!overlays.Contains(source)) overlays.Add(source);
    }

    public void RemoveOverlay(IOverlaySource source) => overlays.Remove(source);

    internal void Register(Renderer renderer)
    {
        if (renderer.registryIndex >= 0) return;
        renderer.registryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        int index = renderer.registryIndex;
        if (index < 0) return;
        int last = renderers.Count - 1;
        renderers[index] = renderers[last];
        renderers[index].registryIndex = index;
        renderers.RemoveAt(last);
        renderer.registryIndex = -1;
        renderer.OnUnregistered();
    }

    internal void Register(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Unregister(Camera camera) => cameras.Remove(camera);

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

        if (camera is not null)
            for (int i = 0; i < renderers.Count; i++) renderers[i].Collect(builder);
        if (frame.frameIndex % PruneInterval == 0) builder.Prune(PruneInterval);

        foreach (var overlay in overlays) overlay.AddOverlay(frame);
        backend?.Render(frame);
    }

    public override void OnSceneUnloading() => builder.Prune(0);
}
