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

    public RenderSystem()
    {
        frame = new RenderFrame();
        builder = new RenderFrameBuilder(frame);
    }

    public IRenderBackend? backend;

    /// <summary>The frame built by the last Draw (refilled every frame).</summary>
    public RenderFrame frame { get; }

    // A scene went: the next frame lets go of the groups its objects left empty.
    bool sceneUnloaded;

    public int rendererCount => renderers.Count + builder.meshRendererCount;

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

    public override void OnSceneUnloading() => sceneUnloaded = true;
}
