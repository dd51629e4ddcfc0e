using System.Numerics;
using Stackslide.Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Draws each group as one instanced call from its own <see cref="InstanceBuffer"/>, what raylib's
/// DrawMeshInstanced does less the new GPU buffer it fills with every matrix each call: the matrices go
/// to the GPU only when the group's changed. Buffers of groups not drawn for a while are released.
/// </summary>
internal sealed unsafe class InstanceBuffers : GpuCache<DrawGroup, InstanceBuffer>
{
    const int GlFloat = 0x1406;

    Matrix4x4[] mirrored = new Matrix4x4[256];

    public void Draw(DrawGroup group, RlMesh mesh, RlShader shader, uint texture, int frame)
    {
        var instances = group.instances;
        if (instances.Length == 0) return;
        var buffer = BufferOf(group, frame);
        if (!buffer.Holds(instances)) Fill(buffer, instances);

        Rlgl.EnableShader(shader.Id);
        int slot = 0;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(mesh.VaoId);
        // The mesh's vertex array may last have read another group's buffer: point it at this one.
        Rlgl.EnableVertexBuffer(buffer.id);
        uint location = (uint)shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttribute(location + column, 4, GlFloat, false, sizeof(Matrix4x4), (int)column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }
        // The same product raylib forms for its instanced draws, so the picture is the same to the bit.
        var modelView = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(modelView, Rlgl.GetMatrixProjection()));
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances.Length);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    InstanceBuffer BufferOf(DrawGroup group, int frame)
    {
        if (TryGetCurrent(group, 0, frame, out var buffer)) return buffer;
        buffer = new InstanceBuffer();
        Store(group, buffer, 0, frame);
        return buffer;
    }

    void Fill(InstanceBuffer buffer, ReadOnlySpan<Matrix4x4> instances)
    {
        int count = instances.Length;
        if (mirrored.Length < count) mirrored = new Matrix4x4[Math.Max(count, mirrored.Length * 2)];
        for (int i = 0; i < count; i++) mirrored[i] = Mirror.InstanceMatrix(instances[i]);
        if (count > buffer.capacity)
        {
            if (buffer.id != 0) Rlgl.UnloadVertexBuffer(buffer.id);
            buffer.capacity = Math.Max(count, buffer.capacity * 2);
            buffer.id = Rlgl.LoadVertexBuffer(null, buffer.capacity * sizeof(Matrix4x4), true);
        }
        fixed (Matrix4x4* data = mirrored) Rlgl.UpdateVertexBuffer(buffer.id, data, count * sizeof(Matrix4x4), 0);
        buffer.Remember(instances);
    }

    protected override void Unload(InstanceBuffer buffer)
    {
        if (buffer.id != 0) Rlgl.UnloadVertexBuffer(buffer.id);
    }
}
