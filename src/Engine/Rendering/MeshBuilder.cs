using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>Collects vertices and triangles for a generated or merged mesh.</summary>
public sealed class MeshBuilder
{
    readonly string name;
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> triangles = new();

    /// <summary>An empty builder for a mesh to be named <paramref name="name"/>.</summary>
    public MeshBuilder(string name) => this.name = name;

    /// <summary>Vertices added so far; the index the next <see cref="AddVertex"/> returns.</summary>
    public int vertexCount => vertices.Count;

    /// <summary>
    /// Adds a vertex and returns its index for <see cref="AddTriangle"/>; <paramref name="normal"/> is taken as given
    /// (make it unit length).
    /// </summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Indices in clockwise order as seen from the front (the engine's left-handed convention).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>
    /// A quad around <paramref name="centre"/> spanning ±<paramref name="halfRight"/> and ±<paramref name="halfUp"/>;
    /// seen from the side <paramref name="normal"/> points to, right is right and up is up.
    /// </summary>
    public void AddQuad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Vector3 normal)
    {
        int bottomLeft = AddVertex(centre - halfRight - halfUp, normal, new Vector2(0f, 0f));
        int bottomRight = AddVertex(centre + halfRight - halfUp, normal, new Vector2(1f, 0f));
        int topRight = AddVertex(centre + halfRight + halfUp, normal, new Vector2(1f, 1f));
        int topLeft = AddVertex(centre - halfRight + halfUp, normal, new Vector2(0f, 1f));
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>Appends another mesh moved by <paramref name="matrix"/> (row-vector convention).</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 matrix)
    {
        int offset = vertices.Count;
        for (int i = 0; i < mesh.vertices.Length; i++)
            AddVertex(Vector3.Transform(mesh.vertices[i], matrix), Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], matrix)), mesh.uv[i]);
        foreach (int index in mesh.triangles) triangles.Add(index + offset);
    }

    /// <summary>
    /// A new mesh of what was added so far (the lists are copied, so the builder can go on); throws like the
    /// <see cref="Mesh"/> constructor would.
    /// </summary>
    public Mesh ToMesh() => new(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
}
