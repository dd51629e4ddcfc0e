using System.Numerics;
using Raylib_cs;
using EngineMesh = Stackslide.Engine.Rendering.Mesh;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Up to <see cref="capacity"/> instances of one small mesh as a single mesh of world-placed vertices: a
/// vertex array with an interleaved buffer kept in step with a CPU copy, and indices that repeat the mesh's
/// triangles once per instance. An instance that moves rewrites only its own vertices, and only the span of
/// vertices that changed goes to the GPU.
/// </summary>
internal sealed unsafe class MergedChunk : IDisposable
{
    const int GlFloat = 0x1406;
    // The attribute places raylib binds its default vertex names to in every program it links.
    const uint PositionLocation = 0, TexCoordLocation = 1, NormalLocation = 2;

    readonly MergedVertex[] vertices;
    readonly EngineMesh mesh;
    readonly int meshVersion;
    readonly int meshVertices, meshIndices;
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    int dirtyFrom = int.MaxValue, dirtyTo;

    public MergedChunk(EngineMesh mesh, int capacity)
    {
        this.capacity = capacity;
        this.mesh = mesh;
        meshVersion = mesh.version;
        meshVertices = mesh.vertexCount;
        meshIndices = mesh.triangles.Length;
        vertices = new MergedVertex[capacity * meshVertices];
        for (int i = 0; i < capacity; i++)
            for (int v = 0; v < meshVertices; v++) vertices[i * meshVertices + v].uv = mesh.uv[v];
        var indices = new ushort[capacity * meshIndices];
        for (int i = 0; i < capacity; i++)
            for (int k = 0; k < meshIndices; k++) indices[i * meshIndices + k] = (ushort)(i * meshVertices + mesh.triangles[k]);

        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        fixed (MergedVertex* data = vertices) vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(MergedVertex), true);
        Attribute(PositionLocation, 3, 0);
        Attribute(NormalLocation, 3, sizeof(Vector3));
        Attribute(TexCoordLocation, 2, 2 * sizeof(Vector3));
        // Bound while the vertex array is, so the array keeps it.
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    /// <summary>Instances the chunk has room for.</summary>
    public readonly int capacity;

    /// <summary>Instances drawn, from the first.</summary>
    public int count;

    /// <summary>Whether its texture coordinates and indices are those of <paramref name="of"/> as it is now.</summary>
    public bool IsOf(EngineMesh of) => of == mesh && of.version == meshVersion;

    static void Attribute(uint location, int size, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, GlFloat, false, sizeof(MergedVertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>Places instance <paramref name="slot"/>'s vertices by its engine world matrix, as the instanced shader would.</summary>
    public void Place(int slot, EngineMesh mesh, in Matrix4x4 world)
    {
        int first = slot * meshVertices;
        var positions = mesh.vertices;
        var normals = mesh.normals;
        for (int v = 0; v < meshVertices; v++)
        {
            ref var vertex = ref vertices[first + v];
            vertex.position = Mirror.Point(Vector3.Transform(positions[v], world));
            vertex.normal = Mirror.Point(Vector3.TransformNormal(normals[v], world));
        }
        dirtyFrom = Math.Min(dirtyFrom, first);
        dirtyTo = Math.Max(dirtyTo, first + meshVertices);
    }

    /// <summary>Sends the vertices placed since the last upload, as one span.</summary>
    public void Upload()
    {
        if (dirtyFrom >= dirtyTo) return;
        fixed (MergedVertex* data = &vertices[dirtyFrom])
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, (dirtyTo - dirtyFrom) * sizeof(MergedVertex), dirtyFrom * sizeof(MergedVertex));
        dirtyFrom = int.MaxValue;
        dirtyTo = 0;
    }

    /// <summary>Draws the instances held; false when there are none.</summary>
    public bool Draw()
    {
        if (count == 0) return false;
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(0, count * meshIndices, null);
        Rlgl.DisableVertexArray();
        return true;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
