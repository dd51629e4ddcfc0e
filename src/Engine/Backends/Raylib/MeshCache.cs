using static Raylib_cs.Raylib;
using EngineMesh = Stackslide.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>GPU copies of engine meshes, uploaded on first draw and again when the mesh's version moves.</summary>
internal sealed class MeshCache : IDisposable
{
    readonly Dictionary<EngineMesh, (RlMesh gpu, int version)> meshes = new(ReferenceEqualityComparer.Instance);

    public RlMesh Get(EngineMesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.version == mesh.version) return entry.gpu;
            UnloadMesh(entry.gpu);
        }
        var gpu = Upload(mesh);
        meshes[mesh] = (gpu, mesh.version);
        return gpu;
    }

    static RlMesh Upload(EngineMesh mesh)
    {
        if (mesh.vertexCount > ushort.MaxValue)
            throw new InvalidOperationException($"mesh '{mesh.name}' has {mesh.vertexCount} vertices; at most {ushort.MaxValue} can be drawn");
        var gpu = new RlMesh(mesh.vertexCount, mesh.triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<System.Numerics.Vector3>();
        var normals = gpu.NormalsAs<System.Numerics.Vector3>();
        var uvs = gpu.TexCoordsAs<System.Numerics.Vector2>();
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            vertices[i] = mesh.vertices[i];
            normals[i] = mesh.normals[i];
            uvs[i] = mesh.uv[i];
        }
        for (int i = 0; i < mesh.triangles.Length; i++) indices[i] = (ushort)mesh.triangles[i];
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in meshes.Values) UnloadMesh(entry.gpu);
        meshes.Clear();
    }
}
