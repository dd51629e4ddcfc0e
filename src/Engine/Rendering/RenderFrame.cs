using System.Runtime.InteropServices;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order: the background (sky or clear colour), the opaque instanced
/// groups, the transparent groups, the CPU-built geometry, then the UI. The render system refills the
/// same object every frame; backends must not keep references into it past their call.
/// </summary>
public sealed partial class RenderFrame
{
    internal readonly List<DrawGroup> opaqueList = new();
    internal readonly List<DrawGroup> transparentList = new();
    internal readonly List<GeometryBatch> batchList = new();
    internal readonly List<UICommand> uiList = new();

    /// <summary>Counts the frames built, from 1; backends use it to age their caches.</summary>
    public int frameIndex { get; internal set; }

    /// <summary>Screen width in pixels when the frame was built.</summary>
    public int screenWidth { get; internal set; }

    /// <summary>Screen height in pixels when the frame was built.</summary>
    public int screenHeight { get; internal set; }

    /// <summary>False when no camera is enabled: the frame shows only the clear colour and the UI.</summary>
    public bool hasCamera { get; internal set; }

    /// <summary>The view to draw from; a fixed view down +Z when <see cref="hasCamera"/> is false.</summary>
    public CameraState camera { get; internal set; }

    /// <summary>The main camera's background colour (as shown), black without a camera.</summary>
    public Color clearColor { get; internal set; }

    /// <summary>The sky material, or null to clear with <see cref="clearColor"/>.</summary>
    public Material? sky { get; internal set; }

    /// <summary>Opaque instanced groups with at least one instance, drawn first with depth.</summary>
    public IReadOnlyList<DrawGroup> opaqueGroups => opaqueList;

    /// <summary>
    /// Transparent instanced groups with at least one instance, blended after the opaque ones without writing depth.
    /// </summary>
    public IReadOnlyList<DrawGroup> transparentGroups => transparentList;

    /// <summary>CPU-built geometry (lines, trails, particles), blended after the groups.</summary>
    public IReadOnlyList<GeometryBatch> batches => batchList;

    /// <summary>Screen-space instructions in draw order: post-processing first, then the canvases'.</summary>
    public IReadOnlyList<UICommand> ui => uiList;

    /// <summary>Draw calls this frame asks for: sky, one per group, one per batch, the shapes; UI not counted.</summary>
    public int drawCallCount => (sky is null || !hasCamera ? 0 : 1) + opaqueList.Count + transparentList.Count + batchList.Count + shapes.drawCallCount;

    /// <summary>Appends a UI instruction; the canvas system calls it during Draw, before the frame is handed over.</summary>
    public void AddUI(in UICommand command) => uiList.Add(command);

    /// <summary>Appends a cleared UI instruction for the caller to fill in place, sparing a large struct's copy.</summary>
    internal ref UICommand AddUI()
    {
        int count = uiList.Count;
        CollectionsMarshal.SetCount(uiList, count + 1);
        ref var command = ref CollectionsMarshal.AsSpan(uiList)[count];
        command = default;
        return ref command;
    }

    internal void Clear()
    {
        opaqueList.Clear();
        transparentList.Clear();
        batchList.Clear();
        uiList.Clear();
    }
}
