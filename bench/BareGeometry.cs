using System.Numerics;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Stackslide.Bench;

/// <summary>The bare loop's side: every tile merged into one raylib mesh (Z mirrored), and a plain lit shader.</summary>
public static class BareGeometry
{
    public static Raylib_cs.Mesh Merge(int tiles, int side)
    {
        var builder = new MeshBuilder("merged");
        for (int i = 0; i < tiles; i++) builder.AddMesh(TileBoard.tileMesh, TileBoard.TileMatrix(i, side));
        var mesh = builder.ToMesh();
        var t = mesh.triangles;
        var gpu = new Raylib_cs.Mesh(t.Length, t.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        // Unindexed (more than 65,535 vertices); the winding is reversed so raylib's default culling applies.
        for (int i = 0; i < t.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = t[i + 2 - k];
                vertices[i + k] = new Vector3(mesh.vertices[v].X, mesh.vertices[v].Y, -mesh.vertices[v].Z);
                normals[i + k] = new Vector3(mesh.normals[v].X, mesh.normals[v].Y, -mesh.normals[v].Z);
                uvs[i + k] = mesh.uv[v];
            }
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public static Raylib_cs.Shader LitShader() => LoadShaderFromMemory(
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragNormal = vertexNormal;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """,
        """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec3 light = normalize(vec3(0.35, -1.0, -0.55));
            float diffuse = max(dot(normalize(fragNormal), -light), 0.0);
            vec3 albedo = texture(texture0, fragTexCoord).rgb * vec3(0.9, 0.85, 0.8);
            finalColor = vec4(albedo * (vec3(0.45, 0.47, 0.52) + vec3(0.75, 0.73, 0.7) * diffuse), 1.0);
        }
        """);
}
