using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Stackslide.Engine.Rendering;
using EngineMesh = Stackslide.Engine.Rendering.Mesh;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// One draw group's GPU side, kept from frame to frame: the matrices it was last given, and from them an
/// instance buffer or, once the group has stood still for <see cref="SettleFrames"/>, its instances merged
/// into chunks of world-placed vertices. A merged group follows small changes (a tile taken, one popping
/// back) by rewriting those instances' vertices; a frame that moves more than
/// <see cref="MergedVerticesPerFrame"/> vertices' worth sends it back to instancing until it settles again.
/// Chunks come from and go back to a <see cref="ChunkPool"/> shared by all groups.
/// </summary>
internal sealed unsafe class GroupBuffer : IDisposable
{
    const int SettleFrames = 30;
    const int MergedVerticesPerFrame = 2048;
    const int MaxChunkVertices = ushort.MaxValue + 1;
    const int MinChunkInstances = 16;

    // Meshes up to this size are merged; larger ones gain little over instancing and cost more to rewrite.
    const int MaxMergedMeshVertices = 256;
    // A group is merged up to this many vertices in all (8 MB on the GPU and as much in its CPU copy).
    const int MaxMergedVertices = 1 << 18;

    readonly List<MergedChunk> chunks = new();
    readonly ChunkPool pool;
    Matrix4x4[] given = [];
    int givenCount;
    EngineMesh? givenMesh;
    int givenMeshVersion;
    int stillFrames;
    bool instancesStale = true;
    bool merged;

    public GroupBuffer(ChunkPool pool) => this.pool = pool;

    /// <summary>Instances it remembers before its arrays grow.</summary>
    public int room => given.Length;

    /// <summary>The GPU buffer of instance matrices, 0 until the first fill.</summary>
    public uint instanceBuffer;

    /// <summary>Matrices the instance buffer has room for.</summary>
    public int instanceCapacity;

    /// <summary>
    /// Brings the buffer up to the group's instances: true when the group is to be drawn merged, false
    /// when instanced (then <see cref="TakeInstancesToSend"/> says whether the instance buffer needs them).
    /// </summary>
    public bool Update(DrawGroup group)
    {
        var instances = group.instances;
        var mesh = group.mesh;
        bool sameMesh = mesh == givenMesh && mesh.version == givenMeshVersion;
        if (merged && sameMesh && instances.Length <= Capacity() && FollowMerged(mesh, instances)) return true;
        if (merged || !sameMesh || !Holds(instances))
        {
            merged = false;
            stillFrames = 0;
            Remember(mesh, instances);
            return false;
        }
        if (!Mergeable(mesh, instances.Length) || ++stillFrames < SettleFrames) return false;
        Merge(mesh, instances);
        return true;
    }

    /// <summary>Forgets the group it served and hands its chunks back, keeping its arrays and instance buffer for the next group.</summary>
    public void Reset()
    {
        ReleaseChunks();
        givenCount = 0;
        givenMesh = null;
        stillFrames = 0;
        instancesStale = true;
        merged = false;
    }

    static bool Mergeable(EngineMesh mesh, int count) =>
        mesh.vertexCount > 0 && mesh.vertexCount <= MaxMergedMeshVertices && (long)count * mesh.vertexCount <= MaxMergedVertices;

    /// <summary>True once after the instances changed while instanced: the caller fills the instance buffer.</summary>
    public bool TakeInstancesToSend()
    {
        bool stale = instancesStale;
        instancesStale = false;
        return stale;
    }

    /// <summary>Draws the chunks that hold instances; returns how many draw calls that took.</summary>
    public int DrawMerged()
    {
        int calls = 0;
        for (int i = 0; i < chunks.Count; i++)
            if (chunks[i].Draw()) calls++;
        return calls;
    }

    bool Holds(ReadOnlySpan<Matrix4x4> instances) =>
        instances.Length == givenCount && MemoryMarshal.AsBytes(instances).SequenceEqual(MemoryMarshal.AsBytes(given.AsSpan(0, givenCount)));

    void Remember(EngineMesh mesh, ReadOnlySpan<Matrix4x4> instances)
    {
        MakeRoom(instances.Length);
        instances.CopyTo(given);
        givenCount = instances.Length;
        givenMesh = mesh;
        givenMeshVersion = mesh.version;
        instancesStale = true;
    }

    void MakeRoom(int count)
    {
        if (given.Length < count) Array.Resize(ref given, Math.Max(count, given.Length * 2));
    }

    static int PerChunk(EngineMesh mesh) => MaxChunkVertices / mesh.vertexCount;

    int Capacity()
    {
        int capacity = 0;
        for (int i = 0; i < chunks.Count; i++) capacity += chunks[i].capacity;
        return capacity;
    }

    /// <summary>Rewrites the instances that changed; false (and the chunks left half-written) when too many did.</summary>
    bool FollowMerged(EngineMesh mesh, ReadOnlySpan<Matrix4x4> instances)
    {
        int perChunk = PerChunk(mesh);
        int budget = MergedVerticesPerFrame;
        int count = instances.Length;
        int common = Math.Min(count, givenCount);
        var now = MemoryMarshal.AsBytes(instances[..common]);
        var then = MemoryMarshal.AsBytes(given.AsSpan(0, common));
        int at = 0;
        while (true)
        {
            // The first differing byte names the next changed instance; unchanged runs are skipped at memory speed.
            int same = now[at..].CommonPrefixLength(then[at..]);
            int slot = (at + same) / sizeof(Matrix4x4);
            if (slot >= common) break;
            if ((budget -= mesh.vertexCount) < 0) return false;
            Place(mesh, slot, instances[slot], perChunk);
            at = (slot + 1) * sizeof(Matrix4x4);
        }
        MakeRoom(count);
        for (int slot = common; slot < count; slot++)
        {
            if ((budget -= mesh.vertexCount) < 0) return false;
            Place(mesh, slot, instances[slot], perChunk);
        }
        givenCount = count;
        SetCounts(count, perChunk);
        return true;
    }

    void Place(EngineMesh mesh, int slot, in Matrix4x4 world, int perChunk)
    {
        chunks[slot / perChunk].Place(slot % perChunk, mesh, world);
        given[slot] = world;
    }

    /// <summary>Places every instance, keeping the chunks that are big enough for their share.</summary>
    void Merge(EngineMesh mesh, ReadOnlySpan<Matrix4x4> instances)
    {
        int perChunk = PerChunk(mesh);
        int count = instances.Length;
        if (chunks.Count > 0 && !chunks[0].IsOf(mesh)) ReleaseChunks();
        for (int c = 0; c * perChunk < count; c++)
        {
            int share = Math.Min(perChunk, count - c * perChunk);
            if (c < chunks.Count && chunks[c].capacity >= share) continue;
            int capacity = Math.Min(perChunk, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(share, MinChunkInstances)));
            if (c < chunks.Count) pool.Return(chunks[c]);
            var chunk = pool.Take(mesh, capacity);
            if (c < chunks.Count) chunks[c] = chunk; else chunks.Add(chunk);
        }
        for (int slot = 0; slot < count; slot++) Place(mesh, slot, instances[slot], perChunk);
        SetCounts(count, perChunk);
        merged = true;
    }

    void SetCounts(int count, int perChunk)
    {
        for (int c = 0; c < chunks.Count; c++)
        {
            chunks[c].count = Math.Clamp(count - c * perChunk, 0, chunks[c].capacity);
            chunks[c].Upload();
        }
    }

    public void Dispose()
    {
        if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
        ReleaseChunks();
    }

    void ReleaseChunks()
    {
        foreach (var chunk in chunks) pool.Return(chunk);
        chunks.Clear();
    }
}
