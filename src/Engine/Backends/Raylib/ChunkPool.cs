using EngineMesh = Stackslide.Engine.Rendering.Mesh;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Merged chunks no group holds, kept for the next group of the same mesh: a new level's board, figures
/// and stacks take the last level's chunks instead of new vertex arrays and GPU buffers. A chunk kept
/// through a whole release interval is let go.
/// </summary>
internal sealed class ChunkPool : IDisposable
{
    readonly List<(MergedChunk chunk, int since)> free = new();

    /// <summary>The frame being drawn, stamped on chunks handed back.</summary>
    public int now;

    /// <summary>The smallest kept chunk of the mesh with room for <paramref name="capacity"/> instances, or a new one of exactly that.</summary>
    public MergedChunk Take(EngineMesh mesh, int capacity)
    {
        int best = -1;
        for (int i = 0; i < free.Count; i++)
        {
            var chunk = free[i].chunk;
            if (chunk.capacity >= capacity && chunk.IsOf(mesh) && (best < 0 || chunk.capacity < free[best].chunk.capacity)) best = i;
        }
        if (best < 0) return new MergedChunk(mesh, capacity);
        var taken = free[best].chunk;
        free.RemoveAt(best);
        taken.count = 0;
        return taken;
    }

    public void Return(MergedChunk chunk) => free.Add((chunk, now));

    /// <summary>Lets go of the chunks no group took in the last <paramref name="frames"/> frames.</summary>
    public void Release(int frames)
    {
        for (int i = free.Count - 1; i >= 0; i--)
        {
            if (now - free[i].since <= frames) continue;
            free[i].chunk.Dispose();
            free.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (chunk, _) in free) chunk.Dispose();
        free.Clear();
    }
}
