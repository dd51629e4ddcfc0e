using System.Numerics;
using Stackslide.Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Draws each group from its own <see cref="GroupBuffer"/>, in one call (one a chunk where a merged group
/// outgrows 16-bit indices). A group that moves is drawn
/// instanced from a matrix buffer sent only when its matrices changed (raylib's DrawMeshInstanced would
/// fill a new buffer every call). A group of a small mesh that stands still, a board of tiles, is drawn as
/// one merged mesh: a GPU runs its vertex stage per instance in an instanced draw, which for a few dozen
/// vertices costs more than the vertices themselves (a software GPU pays it in full). Many of a level's
/// groups are new objects (a figure's own material makes its own group): a group met for the first time
/// takes over the buffer of a group left empty, and merged chunks go back to a <see cref="ChunkPool"/>,
/// so that a new level reuses the last one's GPU buffers rather than making new ones. Buffers left over
/// for a while are released.
/// </summary>
internal sealed unsafe class GroupBuffers : GpuCache<DrawGroup, GroupBuffer>
{
    const int GlFloat = 0x1406;
    const int AttributeVec4 = 3;

    static readonly Vector4[] identityColumns = [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ, Vector4.UnitW];

    Matrix4x4[] mirrored = new Matrix4x4[256];
    readonly List<(GroupBuffer buffer, int since)> spares = new();
    readonly ChunkPool chunks = new();
    int now;

    /// <summary>Draws the group; returns the draw calls it took (more than one where a merged group outgrows 16-bit indices).</summary>
    public int Draw(DrawGroup group, RlMesh mesh, RlShader shader, uint texture, int frame)
    {
        var instances = group.instances;
        if (instances.Length == 0) return 0;
        chunks.now = frame;
        var buffer = BufferOf(group, frame);
        bool merged = buffer.Update(group);
        if (!merged && buffer.TakeInstancesToSend()) Fill(buffer, instances);

        Rlgl.EnableShader(shader.Id);
        int slot = 0;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        // The same product raylib forms for its instanced draws, so the picture is the same to the bit.
        var modelView = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(modelView, Rlgl.GetMatrixProjection()));
        int location = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        int calls = merged ? DrawMerged(buffer, location) : DrawInstanced(buffer, mesh, (uint)location, instances.Length);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        return calls;
    }

    static int DrawMerged(GroupBuffer buffer, int location)
    {
        // Merged vertices are already in the world: the program's instance matrix, read from no array, is the identity.
        fixed (Vector4* columns = identityColumns)
            for (int column = 0; column < 4; column++) Rlgl.SetVertexAttributeDefault(location + column, columns + column, AttributeVec4, 4);
        return buffer.DrawMerged();
    }

    static int DrawInstanced(GroupBuffer buffer, RlMesh mesh, uint location, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        // The mesh's vertex array may last have read another group's buffer: point it at this one.
        Rlgl.EnableVertexBuffer(buffer.instanceBuffer);
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttribute(location + column, 4, GlFloat, false, sizeof(Matrix4x4), (int)column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        return 1;
    }

    GroupBuffer BufferOf(DrawGroup group, int frame)
    {
        if (TryGetCurrent(group, 0, frame, out var buffer)) return buffer;
        // A new group mostly comes with a new level, whose load emptied the last one's groups.
        now = frame;
        Evict(frame, int.MaxValue);
        buffer = TakeSpare(group.count) ?? new GroupBuffer(chunks);
        Store(group, buffer, 0, frame);
        return buffer;
    }

    /// <summary>The spare with the least room for <paramref name="instances"/>, or the roomiest where none has enough.</summary>
    GroupBuffer? TakeSpare(int instances)
    {
        if (spares.Count == 0) return null;
        int pick = 0;
        for (int i = 1; i < spares.Count; i++)
        {
            int room = spares[i].buffer.room, best = spares[pick].buffer.room;
            if (best < instances ? room > best : room >= instances && room < best) pick = i;
        }
        var buffer = spares[pick].buffer;
        spares.RemoveAt(pick);
        buffer.Reset();
        return buffer;
    }

    protected override void Retire(GroupBuffer buffer) => spares.Add((buffer, now));

    protected override bool Gone(DrawGroup group) => group.count == 0;

    /// <summary>Releases the buffers of groups not drawn in the last <paramref name="frames"/> frames, and the spares and chunks no group took in that time.</summary>
    public void Release(int frame, int frames)
    {
        now = frame;
        chunks.now = frame;
        Evict(frame, frames);
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            if (frame - spares[i].since <= frames) continue;
            spares[i].buffer.Dispose();
            spares.RemoveAt(i);
        }
        chunks.Release(frames);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var (buffer, _) in spares) buffer.Dispose();
        spares.Clear();
        chunks.Dispose();
    }

    void Fill(GroupBuffer buffer, ReadOnlySpan<Matrix4x4> instances)
    {
        int count = instances.Length;
        if (mirrored.Length < count) mirrored = new Matrix4x4[Math.Max(count, mirrored.Length * 2)];
        for (int i = 0; i < count; i++) mirrored[i] = Mirror.InstanceMatrix(instances[i]);
        if (count > buffer.instanceCapacity)
        {
            if (buffer.instanceBuffer != 0) Rlgl.UnloadVertexBuffer(buffer.instanceBuffer);
            buffer.instanceCapacity = Math.Max(count, buffer.instanceCapacity * 2);
            buffer.instanceBuffer = Rlgl.LoadVertexBuffer(null, buffer.instanceCapacity * sizeof(Matrix4x4), true);
        }
        fixed (Matrix4x4* data = mirrored) Rlgl.UpdateVertexBuffer(buffer.instanceBuffer, data, count * sizeof(Matrix4x4), 0);
    }

    protected override void Unload(GroupBuffer buffer) => buffer.Dispose();
}
