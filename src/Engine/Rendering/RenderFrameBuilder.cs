using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// What renderers see while the frame is collected: add instances or CPU-built geometry. Draw groups and
/// their instances last from frame to frame; only mesh renderers listed as changed are collected again.
/// </summary>
internal sealed class RenderFrameBuilder
{
    readonly Dictionary<(Mesh, Material), DrawGroup> groups = new();
    // The same groups in the order they were made, so the draw list keeps one order from frame to frame.
    readonly List<DrawGroup> groupOrder = new();
    readonly List<MeshRenderer> changed = new();
    // Groups let go of, taken up by the next pairs drawn: the next level's groups (its tiles, each figure's
    // pieces) start at the sizes the last level's reached instead of growing again through its play, and a
    // pair drawn again after a pause (an effect's material, a burst's pieces) makes no group.
    readonly List<DrawGroup> gone = new();

    /// <summary>Transforms of mesh renderers that moved since the last frame (each once).</summary>
    internal readonly List<Transform> movedTransforms = new();
    readonly RenderFrame frame;

    public RenderFrameBuilder(RenderFrame frame) => this.frame = frame;

    public RenderFrame target => frame;

    public int meshRendererCount { get; private set; }

    public void StartDrawing(MeshRenderer renderer)
    {
        if (renderer.isDrawing) return;
        meshRendererCount++;
        renderer.StartDrawing(this);
    }

    public void StopDrawing(MeshRenderer renderer)
    {
        if (!renderer.isDrawing) return;
        meshRendererCount--;
        renderer.StopDrawing();
    }

    /// <summary>Called once until the renderer is collected: it started drawing, or its mesh or material changed.</summary>
    public void CollectAgain(MeshRenderer renderer) => changed.Add(renderer);

    // How many moved transforms ahead the walk starts loading a transform, and where its copies are kept.
    const int PoseLookahead = 8, CopiesLookahead = 4;

    /// <summary>Brings the slots of changed and moved mesh renderers up to date.</summary>
    public void CollectChanged()
    {
        for (int i = 0; i < changed.Count; i++) changed[i].Collect(this);
        changed.Clear();
        var moved = movedTransforms;
        for (int i = 0; i < moved.Count; i++)
        {
            if (i + PoseLookahead < moved.Count) moved[i + PoseLookahead].PrefetchPose();
            if (i + CopiesLookahead < moved.Count) moved[i + CopiesLookahead].PrefetchPoseCopies();
            moved[i].WritePoseCopies();
        }
        moved.Clear();
    }

    /// <summary>Puts every group that has instances in this frame's draw list.</summary>
    public void DrawGroups()
    {
        foreach (var group in groupOrder)
        {
            if (group.count == 0) continue;
            group.lastFrame = frame.frameIndex;
            (group.material.isTransparent ? frame.transparentList : frame.opaqueList).Add(group);
        }
    }

    public DrawGroup GroupOf(Mesh mesh, Material material)
    {
        if (!groups.TryGetValue((mesh, material), out var group))
        {
            group = TakeLargestGone()?.Retarget(mesh, material) ?? new DrawGroup(mesh, material);
            groups.Add((mesh, material), group);
            groupOrder.Add(group);
        }
        return group;
    }

    DrawGroup? TakeLargestGone()
    {
        if (gone.Count == 0) return null;
        int largest = 0;
        for (int i = 1; i < gone.Count; i++)
            if (gone[i].capacity > gone[largest].capacity) largest = i;
        var taken = gone[largest];
        gone[largest] = gone[^1];
        gone.RemoveAt(gone.Count - 1);
        return taken;
    }

    public void AddBatch(GeometryBatch batch)
    {
        if (batch.indexCount > 0 && batch.material is not null) frame.batchList.Add(batch);
    }

    /// <summary>Drops groups left empty for a while, so the meshes and materials of destroyed objects are not kept alive.</summary>
    public void Prune(int olderThanFrames)
    {
        int kept = 0;
        for (int i = 0; i < groupOrder.Count; i++)
        {
            var group = groupOrder[i];
            if (group.count == 0 && frame.frameIndex - group.lastFrame > olderThanFrames)
            {
                groups.Remove((group.mesh, group.material));
                gone.Add(group);
            }
            else groupOrder[kept++] = group;
        }
        groupOrder.RemoveRange(kept, groupOrder.Count - kept);
    }
}
