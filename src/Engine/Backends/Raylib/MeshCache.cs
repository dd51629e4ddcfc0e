/*
 * Turns engine meshes into raylib meshes that can be drawn, keyed by mesh and version. TryGet
 * returns the stored copy while the version matches; otherwise it releases that copy, checks the
 * size, and has Upload build a new one to store.
 */
using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;
using EngineMesh = Stackslide.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>GPU copies of engine meshes, uploaded on first draw and again when the mesh's version moves.</summary>
internal sealed class MeshCache : GpuCache<EngineMesh, RlMesh>
{
    /// <summary>
    /// Keyed by reference and never emptied, so a mesh warns once even if its version changes
    /// later.
    /// </summary>
    readonly HashSet<EngineMesh> refused = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU copy, or false for a mesh too large for 16-bit indices (reported once, not drawn).</summary>
    public bool TryGet(EngineMesh mesh, int frame, out RlMesh gpu)
    {
        if (TryGetCurrent(mesh, mesh.version, frame, out gpu)) return true;
        // Comes before the size check, so a mesh that grew past the limit leaves no outdated copy
        // behind.
        Release(mesh);
        if (mesh.vertexCount > ushort.MaxValue)
        {
            if (refused.Add(mesh)) EngineLog.Warn($"mesh '{mesh.name}' has {mesh.vertexCount} vertices; at most {ushort.MaxValue} can be drawn, so it is not");
            gpu = default;
            return false;
        }
        gpu = Upload(mesh);
        Store(mesh, gpu, mesh.version, frame);
        return true;
    }

    protected override void Unload(RlMesh gpu) => UnloadMesh(gpu);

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
        // Positions stay in the engine's frame; Mirror.InstanceMatrix flips Z at draw time.
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            vertices[i] = mesh.vertices[i];
            normals[i] = mesh.normals[i];
            uvs[i] = mesh.uv[i];
        }
        // With at most 65535 vertices let through, the highest valid index is 65534, which fits a
        // ushort.
        for (int i = 0; i < mesh.triangles.Length; i++) indices[i] = (ushort)mesh.triangles[i];
        // Writes the GPU ids into the struct, so it must run before the struct is returned and
        // stored by value.
        UploadMesh(ref gpu, false);
        return gpu;
    }
}
