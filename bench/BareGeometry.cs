using static Raylib_cs.Raylib;

namespace Stackslide.Bench;

/// <summary>
/// The bare loops' side: every tile merged into indexed raylib meshes (Z mirrored, as few as 16-bit
/// indices allow: one for 1,024 tiles, two for 4,096), or the tile mesh alone with one matrix per tile
/// for raylib's instanced draw, and a plain lit shader. Indexed like the engine's own meshes, so every
/// side sends the GPU the same vertices.
/// </summary>
public static class BareGeometry
{
    const int MaxVertices = ushort.MaxValue;

    public static Raylib_cs.Mesh[] Merge(int tiles, int side)
    {
        int perTile = TileBoard.tileMesh.vertices.Length;
        int tilesPerMesh = MaxVertices / perTile;
        var meshes = new List<Raylib_cs.Mesh>();
        for (int first = 0; first < tiles; first += tilesPerMesh)
            meshes.Add(MergeRange(first, Math.Min(tiles, first + tilesPerMesh), side));
        return meshes.ToArray();
    }

    static Raylib_cs.Mesh MergeRange(int first, int end, int side)
    {
        var builder = new MeshBuilder("merged");
        for (int i = first; i < end; i++) builder.AddMesh(TileBoard.tileMesh, TileBoard.TileMatrix(i, side));
        return Upload(builder.ToMesh());
    }

    /// <summary>The tile mesh alone, mirrored like the merged ones, and each tile's matrix in raylib's frame.</summary>
    public static (Raylib_cs.Mesh tile, Matrix4x4[] instances) Instances(int tiles, int side)
    {
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        var instances = new Matrix4x4[tiles];
        // Mirrored on both sides of the engine's row-vector matrix; raylib reads the transpose.
        for (int i = 0; i < tiles; i++) instances[i] = Matrix4x4.Transpose(mirror * TileBoard.TileMatrix(i, side) * mirror);
        return (Upload(TileBoard.tileMesh), instances);
    }

    public static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var t = mesh.triangles;
        var gpu = new Raylib_cs.Mesh(mesh.vertices.Length, t.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var indices = gpu.IndicesAs<ushort>();
        for (int v = 0; v < mesh.vertices.Length; v++)
        {
            vertices[v] = new Vector3(mesh.vertices[v].X, mesh.vertices[v].Y, -mesh.vertices[v].Z);
            normals[v] = new Vector3(mesh.normals[v].X, mesh.normals[v].Y, -mesh.normals[v].Z);
            uvs[v] = mesh.uv[v];
        }
        // The winding is reversed so raylib's default culling applies to the mirrored geometry.
        for (int i = 0; i < t.Length; i += 3)
            for (int k = 0; k < 3; k++) indices[i + k] = (ushort)t[i + 2 - k];
        UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>The plain lit shader, for merged meshes or reading each instance's matrix where raylib's instanced draw puts it.</summary>
    public static unsafe Raylib_cs.Shader LitShader(bool instanced)
    {
        var shader = LoadShaderFromMemory(
            $$"""
            #version 330
            in vec3 vertexPosition;
            in vec2 vertexTexCoord;
            in vec3 vertexNormal;
            {{(instanced ? "layout(location = 10) in mat4 instanceTransform;" : "")}}
            uniform mat4 mvp;
            out vec3 fragNormal;
            out vec2 fragTexCoord;
            void main()
            {
                fragNormal = {{(instanced ? "mat3(instanceTransform) * vertexNormal" : "vertexNormal")}};
                fragTexCoord = vertexTexCoord;
                gl_Position = mvp * {{(instanced ? "instanceTransform * " : "")}}vec4(vertexPosition, 1.0);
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
        if (instanced) shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }
}
