using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>What renderers see while the frame is collected: add instances or CPU-built geometry.</summary>
internal sealed class RenderFrameBuilder
{
    readonly Dictionary<(Mesh, Material), DrawGroup> groups = new();
    readonly RenderFrame frame;

    public RenderFrameBuilder(RenderFrame frame) => this.frame = frame;

    public RenderFrame target => frame;

    /// <summary>Puts the group in this frame's draw list, once.</summary>
    public void Draw(DrawGroup group)
    {
        if (group.lastFrame == frame.frameIndex) return;
        group.lastFrame = frame.frameIndex;
        (group.material.isTransparent ? frame.transparentList : frame.opaqueList).Add(group);
    }

    public DrawGroup GroupOf(Mesh mesh, Material material)
    {
        if (!groups.TryGetValue((mesh, material), out var group))
        {
            group = new DrawGroup(mesh, material);
            groups.Add((mesh, material), group);
        }
        return group;
    }

    public void AddBatch(GeometryBatch batch)
    {
        if (batch.indexCount > 0 && batch.material is not null) frame.batchList.Add(batch);
    }

    /// <summary>Drops groups whose mesh or material nobody drew for a while, so destroyed objects are not kept alive.</summary>
    public void Prune(int olderThanFrames)
    {
        List<(Mesh, Material)>? stale = null;
        foreach (var pair in groups)
            if (frame.frameIndex - pair.Value.lastFrame > olderThanFrames) (stale ??= new()).Add(pair.Key);
        if (stale is null) return;
        foreach (var key in stale)
        {
            groups[key].pruned = true;
            groups.Remove(key);
        }
    }
}
