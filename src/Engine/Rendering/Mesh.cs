using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's left-handed frame. Front faces wind clockwise seen from outside,
/// so that the backend's mirror into its right-handed frame turns them counter-clockwise.
/// Whoever edits the arrays calls <see cref="MarkChanged"/> so backends upload the new data.
/// </summary>
public sealed class Mesh
{
    /// <summary>A name for messages and debugging.</summary>
    public string name;

    /// <summary>
    /// Positions in the mesh's local space. Edit in place and call <see cref="MarkChanged"/>; a new array must keep
    /// the other arrays' length.
    /// </summary>
    public Vector3[] vertices;

    /// <summary>One unit normal per vertex.</summary>
    public Vector3[] normals;

    /// <summary>One texture coordinate per vertex; (0, 0) is the texture's bottom-left corner.</summary>
    public Vector2[] uv;

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public int[] triangles;

    /// <summary>
    /// Wraps the arrays without copying them. Throws when <paramref name="normals"/> or <paramref name="uv"/> do not
    /// have one entry per vertex, or when the triangle indices do not come in threes; the indices themselves are not
    /// checked.
    /// </summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles)
    {
        if (normals.Length != vertices.Length || uv.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': normals and uv need one entry per vertex");
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': triangle indices come in threes");
        this.name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.uv = uv;
        this.triangles = triangles;
    }

    /// <summary>Bumped by <see cref="MarkChanged"/>; backends compare it with what they uploaded.</summary>
    public int version { get; private set; }

    /// <summary>Vertices in <see cref="vertices"/>.</summary>
    public int vertexCount => vertices.Length;

    /// <summary>Triangles: a third of the indices.</summary>
    public int triangleCount => triangles.Length / 3;

    /// <summary>
    /// Tells backends the arrays changed, so they upload them again before the next draw; call once after a batch of
    /// edits.
    /// </summary>
    public void MarkChanged() => version++;

    /// <summary>The mesh's <see cref="name"/>.</summary>
    public override string ToString() => name;
}
