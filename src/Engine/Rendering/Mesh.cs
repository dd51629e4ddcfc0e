using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's left-handed frame. Front faces wind clockwise seen from outside,
/// so that the backend's mirror into its right-handed frame turns them counter-clockwise.
/// Whoever edits the arrays calls <see cref="MarkChanged"/> so backends upload the new data.
/// </summary>
public sealed class Mesh
{
    public string name;
    public Vector3[] vertices;
    public Vector3[] normals;
    public Vector2[] uv;
    public int[] triangles;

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

    public int vertexCount => vertices.Length;
    public int triangleCount => triangles.Length / 3;

    public void MarkChanged() => version++;

    public override string ToString() => name;
}
