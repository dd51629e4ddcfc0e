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

    public int frameIndex { get; internal set; }
    public int screenWidth { get; internal set; }
    public int screenHeight { get; internal set; }

    /// <summary>False when no camera is enabled: the frame shows only the clear colour and the UI.</summary>
    public bool hasCamera { get; internal set; }
    public CameraState camera { get; internal set; }
    public Color clearColor { get; internal set; }

    /// <summary>The sky material, or null to clear with <see cref="clearColor"/>.</summary>
    public Material? sky { get; internal set; }

    public IReadOnlyList<DrawGroup> opaqueGroups => opaqueList;
    public IReadOnlyList<DrawGroup> transparentGroups => transparentList;
    public IReadOnlyList<GeometryBatch> batches => batchList;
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
