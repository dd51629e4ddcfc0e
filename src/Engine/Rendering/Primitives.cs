using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Generated meshes, centred on the origin with unit size. Each call builds a new mesh: share one
/// instance between renderers so that they can be drawn together.
/// </summary>
public static class Primitives
{
    /// <summary>
    /// A unit cube centred on the origin with the <paramref name="faces"/> asked for, four vertices a face so each
    /// face has flat normals and its own 0…1 UVs. <see cref="BoxFaces.None"/> gives an empty mesh.
    /// </summary>
    public static Mesh Box(BoxFaces faces = BoxFaces.All)
    {
        var builder = new MeshBuilder("Box");
        AddFace(builder, faces, BoxFaces.Right, Vector3.UnitX, Vector3.UnitY);
        AddFace(builder, faces, BoxFaces.Left, -Vector3.UnitX, Vector3.UnitY);
        AddFace(builder, faces, BoxFaces.Top, Vector3.UnitY, Vector3.UnitZ);
        AddFace(builder, faces, BoxFaces.Bottom, -Vector3.UnitY, -Vector3.UnitZ);
        AddFace(builder, faces, BoxFaces.Back, Vector3.UnitZ, Vector3.UnitY);
        AddFace(builder, faces, BoxFaces.Front, -Vector3.UnitZ, Vector3.UnitY);
        return builder.ToMesh();
    }

    /// <summary>A flat square in the XZ plane facing +Y, <paramref name="size"/> units wide, in <paramref name="cells"/> × <paramref name="cells"/> squares (for a mesh to deform).</summary>
    public static Mesh Plane(float size = 1f, int cells = 1)
    {
        var builder = new MeshBuilder("Plane");
        // Zero and negative counts also end here, which keeps the division by cells below valid.
        if (cells <= 1)
        {
            builder.AddQuad(Vector3.Zero, new Vector3(size * 0.5f, 0f, 0f), new Vector3(0f, 0f, size * 0.5f), Vector3.UnitY);
            return builder.ToMesh();
        }
        for (int z = 0; z <= cells; z++)
        for (int x = 0; x <= cells; x++)
        {
            var uv = new Vector2(x / (float)cells, z / (float)cells);
            builder.AddVertex(new Vector3((uv.X - 0.5f) * size, 0f, (uv.Y - 0.5f) * size), Vector3.UnitY, uv);
        }
        // Each row holds one vertex more than it has cells. With cells = 2 the stride is 3, and
        // the cell at x = 1, z = 1 has a = 4 and triangles (4, 7, 5) and (5, 7, 8).
        int stride = cells + 1;
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            int a = z * stride + x;
            builder.AddTriangle(a, a + stride, a + 1);
            builder.AddTriangle(a + 1, a + stride, a + stride + 1);
        }
        return builder.ToMesh();
    }

    /// <summary>A UV sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = 24, int rings = 16)
    {
        var builder = new MeshBuilder("Sphere");
        for (int ring = 0; ring <= rings; ring++)
        {
            // Runs from 0 at the +Y pole to 1 at the -Y pole; the texture coordinate is flipped so
            // that its 1 is at the top.
            float v = ring / (float)rings;
            float polar = MathF.PI * v;
            // The last column repeats the position of the first with u = 1 instead of 0, so the
            // texture does not run backwards across the seam.
            for (int segment = 0; segment <= segments; segment++)
            {
                float u = segment / (float)segments;
                float azimuth = MathF.Tau * u;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.AddVertex(normal * 0.5f, normal, new Vector2(u, 1f - v));
            }
        }
        int stride = segments + 1;
        for (int ring = 0; ring < rings; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                // b lies one ring below a. In the first and last ring one triangle of each pair
                // has practically no area, because a whole row of vertices meets at the pole.
                int a = ring * stride + segment;
                int b = a + stride;
                builder.AddTriangle(a, a + 1, b);
                builder.AddTriangle(a + 1, b + 1, b);
            }
        }
        return builder.ToMesh();
    }

    /// <summary>A capped cylinder of diameter 1 and height 1 along Y, its side in <paramref name="rings"/> bands (for a mesh to bend).</summary>
    public static Mesh Cylinder(int segments = 24, int rings = 1)
    {
        var builder = new MeshBuilder("Cylinder");
        int side = builder.vertexCount;
        // Clamped before use, as rings is a divisor and sets the column length.
        rings = Math.Max(1, rings);
        for (int segment = 0; segment <= segments; segment++)
        {
            float u = segment / (float)segments;
            float angle = MathF.Tau * u;
            var normal = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            for (int ring = 0; ring <= rings; ring++)
                builder.AddVertex(normal * 0.5f + new Vector3(0f, ring / (float)rings - 0.5f, 0f), normal, new Vector2(u, ring / (float)rings));
        }
        // Vertices were added column by column, unlike the sphere's rows: a + 1 is one ring up, a
        // + column is the next segment at the same height.
        int column = rings + 1;
        for (int segment = 0; segment < segments; segment++)
        for (int ring = 0; ring < rings; ring++)
        {
            int a = side + segment * column + ring;
            builder.AddTriangle(a, a + 1, a + column);
            builder.AddTriangle(a + 1, a + column + 1, a + column);
        }
        AddCap(builder, segments, 0.5f, Vector3.UnitY);
        AddCap(builder, segments, -0.5f, -Vector3.UnitY);
        return builder.ToMesh();
    }

    /// <summary>
    /// Adds a disc as a fan around its own centre vertex. The rim is not shared with the side,
    /// whose normals point outwards instead of along Y.
    /// </summary>
    static void AddCap(MeshBuilder builder, int segments, float y, Vector3 normal)
    {
        int centre = builder.vertexCount;
        builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int segment = 0; segment <= segments; segment++)
        {
            float angle = MathF.Tau * segment / segments;
            float x = MathF.Cos(angle), z = MathF.Sin(angle);
            builder.AddVertex(new Vector3(x * 0.5f, y, z * 0.5f), normal, new Vector2(0.5f + x * 0.5f, 0.5f + z * 0.5f));
        }
        for (int segment = 0; segment < segments; segment++)
        {
            // Skips the centre vertex to reach the rim.
            int a = centre + 1 + segment;
            // Rim angles run from +X towards +Z, so the top and bottom caps need opposite orders
            // to be clockwise from their own outside.
            if (normal.Y > 0f) builder.AddTriangle(centre, a + 1, a);
            else builder.AddTriangle(centre, a, a + 1);
        }
    }

    static void AddFace(MeshBuilder builder, BoxFaces wanted, BoxFaces face, Vector3 normal, Vector3 up)
    {
        if ((wanted & face) == 0) return;
        // The order of the cross product gives right as seen from outside: for the front face, -Z
        // cross +Y is +X. Swapping it would mirror the texture and reverse the winding.
        var right = Vector3.Cross(normal, up);
        builder.AddQuad(normal * 0.5f, right * 0.5f, up * 0.5f, normal);
    }
}
