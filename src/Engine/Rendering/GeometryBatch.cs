using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Triangles built on the CPU each frame (lines, trails, particles) in world space, with a colour per
/// vertex, drawn with one material. Each dynamic renderer owns one and refills it every frame.
/// </summary>
public sealed class GeometryBatch
{
    Vector3[] positions;
    Color[] colors;
    Vector2[] uvs;
    int[] indices;

    /// <summary>Sized for the most its owner will ever put in, so refilling it never grows it.</summary>
    public GeometryBatch(int vertexCapacity = 64, int indexCapacity = 96)
    {
        positions = new Vector3[Math.Max(vertexCapacity, 4)];
        colors = new Color[positions.Length];
        uvs = new Vector2[positions.Length];
        indices = new int[Math.Max(indexCapacity, 6)];
    }

    public Material? material;

    public int vertexCount { get; private set; }
    public int indexCount { get; private set; }

    public ReadOnlySpan<Vector3> vertices => positions.AsSpan(0, vertexCount);
    public ReadOnlySpan<Color> vertexColors => colors.AsSpan(0, vertexCount);
    public ReadOnlySpan<Vector2> vertexUVs => uvs.AsSpan(0, vertexCount);

    /// <summary>Triangle indices, clockwise from the front like <see cref="Mesh"/>; lines and particles face the camera.</summary>
    public ReadOnlySpan<int> triangles => indices.AsSpan(0, indexCount);

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
    }

    public int AddVertex(Vector3 position, Color color, Vector2 uv)
    {
        if (vertexCount == positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
            Array.Resize(ref colors, colors.Length * 2);
            Array.Resize(ref uvs, uvs.Length * 2);
        }
        positions[vertexCount] = position;
        colors[vertexCount] = color;
        uvs[vertexCount] = uv;
        return vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (indexCount + 3 > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        indices[indexCount++] = a;
        indices[indexCount++] = b;
        indices[indexCount++] = c;
    }

    /// <summary>A quad from four corners given clockwise as seen by the viewer.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
