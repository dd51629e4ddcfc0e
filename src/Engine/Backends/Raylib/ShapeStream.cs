using System.Numerics;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Streams a frame's shape geometry to the GPU through one dynamic mesh, refilled in place: one draw
/// call per 65,535 vertices, however many shapes they hold. Positions are mirrored into raylib's frame here.
/// </summary>
internal sealed unsafe class ShapeStream : IDisposable
{
    const int VertexCapacity = ShapeGeometry.MaxChunkVertices;
    const int IndexCapacity = VertexCapacity * 6;

    RlMesh mesh;
    bool uploaded;

    public void Draw(GeometryBatch batch, RlMaterial material)
    {
        var triangles = batch.triangles;
        if (triangles.Length == 0) return;
        if (!uploaded) Upload();
        var positions = batch.vertices;
        var colors = batch.vertexColors;
        var vertexOut = (Vector3*)mesh.Vertices;
        var colorOut = mesh.Colors;
        var indexOut = mesh.Indices;
        int start = 0;
        while (start < triangles.Length)
        {
            // A chunk is a run of triangles whose vertices fit one window of the vertex buffer; shapes
            // append their vertices in order, so a run breaks only when the window is full.
            int first = Math.Min(triangles[start], Math.Min(triangles[start + 1], triangles[start + 2]));
            int last = first, end = start;
            while (end < triangles.Length && end - start + 3 <= IndexCapacity)
            {
                int low = Math.Min(triangles[end], Math.Min(triangles[end + 1], triangles[end + 2]));
                int high = Math.Max(triangles[end], Math.Max(triangles[end + 1], triangles[end + 2]));
                if (low < first || high - first >= VertexCapacity) break;
                last = Math.Max(last, high);
                end += 3;
            }
            int count = last - first + 1;
            for (int i = 0; i < count; i++)
            {
                var p = positions[first + i];
                vertexOut[i] = new Vector3(p.X, p.Y, -p.Z);
                var c = colors[first + i];
                colorOut[4 * i] = RaylibRenderer.ToByte(c.r);
                colorOut[4 * i + 1] = RaylibRenderer.ToByte(c.g);
                colorOut[4 * i + 2] = RaylibRenderer.ToByte(c.b);
                colorOut[4 * i + 3] = RaylibRenderer.ToByte(c.a);
            }
            for (int i = start; i < end; i++) indexOut[i - start] = (ushort)(triangles[i] - first);
            UpdateMeshBuffer(mesh, 0, mesh.Vertices, count * sizeof(Vector3), 0);
            UpdateMeshBuffer(mesh, 3, mesh.Colors, count * 4, 0);
            UpdateMeshBuffer(mesh, 6, mesh.Indices, (end - start) * sizeof(ushort), 0);
            var drawn = mesh;
            drawn.VertexCount = count;
            drawn.TriangleCount = (end - start) / 3;
            DrawMesh(drawn, material, Matrix4x4.Identity);
            start = end;
        }
    }

    void Upload()
    {
        mesh = new RlMesh(VertexCapacity, IndexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        UploadMesh(ref mesh, true);
        uploaded = true;
    }

    public void Dispose()
    {
        if (uploaded) UnloadMesh(mesh);
        uploaded = false;
    }
}
