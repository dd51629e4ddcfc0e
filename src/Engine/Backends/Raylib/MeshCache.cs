using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;
using EngineMesh = Stackslide.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of engine meshes, uploaded on first draw and again when the mesh's version moves; copies
/// not drawn for a while are released, so meshes built per level do not pile up over many loads.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    readonly Dictionary<EngineMesh, (RlMesh gpu, int version, int lastUsed)> meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> idle = new();
    readonly HashSet<EngineMesh> refused = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU copy, or false for a mesh too large for 16-bit indices (reported once, not drawn).</summary>
    public bool TryGet(EngineMesh mesh, int frame, out RlMesh gpu)
    {
        if (meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.version == mesh.version)
            {
                meshes[mesh] = (entry.gpu, entry.version, frame);
                gpu = entry.gpu;
                return true;
            }
            UnloadMesh(entry.gpu);
            meshes.Remove(mesh);
        }
        if (mesh.vertexCount > ushort.MaxValue)
        {
            if (refused.Add(mesh)) EngineLog.Warn($"mesh '{mesh.name}' has {mesh.vertexCount} vertices; at most {ushort.MaxValue} can be drawn, so it is not");
            gpu = default;
            return false;
        }
        gpu = Upload(mesh);
        meshes[mesh] = (gpu, mesh.version, frame);
        return true;
    }

    /// <summary>Releases the copies of meshes not drawn in the last <paramref name="frames"/> frames.</summary>
    public void Evict(int now, int frames)
    {
        idle.Clear();
        foreach (var pair in meshes)
            if (now - pair.Value.lastUsed > frames) idle.Add(pair.Key);
        foreach (var mesh in idle)
        {
            UnloadMesh(meshes[mesh].gpu);
            meshes.Remove(mesh);
        }
    }

    static RlMesh Upload(EngineMesh mesh)
    {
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
