using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Triangles built on the CPU each frame (lines, trails, particles) in world space, with a colour per
/// vertex, drawn with one material. Each dynamic renderer owns one and refills it every frame. Its arrays
/// come from the runtime's array pool and go back when its owner goes (<see cref="Release"/>), so the next
/// level's renderers take up the last one's.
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
        positions = RuntimeArrays<Vector3>.pool.Rent(Math.Max(vertexCapacity, 4));
        colors = RuntimeArrays<Color>.pool.Rent(positions.Length);
        uvs = RuntimeArrays<Vector2>.pool.Rent(positions.Length);
        indices = RuntimeArrays<int>.pool.Rent(Math.Max(indexCapacity, 6));
    }

    /// <summary>What the batch is drawn with; null draws with the renderer's default.</summary>
    public Material? material;

    /// <summary>Vertices added since the last <see cref="Clear"/>.</summary>
    public int vertexCount { get; private set; }

    /// <summary>Triangle indices added since the last <see cref="Clear"/>: three per triangle.</summary>
    public int indexCount { get; private set; }

    /// <summary>Vertex positions in world space.</summary>
    public ReadOnlySpan<Vector3> vertices => positions.AsSpan(0, vertexCount);

    /// <summary>A colour per vertex (as shown, alpha multiplies), blended across each triangle.</summary>
    public ReadOnlySpan<Color> vertexColors => colors.AsSpan(0, vertexCount);

    /// <summary>A texture coordinate per vertex; zero where none was given.</summary>
    public ReadOnlySpan<Vector2> vertexUVs => uvs.AsSpan(0, vertexCount);

    /// <summary>Triangle indices, clockwise from the front like <see cref="Mesh"/>; lines and particles face the camera.</summary>
    public ReadOnlySpan<int> triangles => indices.AsSpan(0, indexCount);

    /// <summary>Empties the batch for refilling, keeping its arrays.</summary>
    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>
    /// Adds a vertex and returns its index for <see cref="AddTriangle"/>. Grows the arrays (from the runtime's pool)
    /// when full; a batch sized for its owner never does.
    /// </summary>
    public int AddVertex(Vector3 position, Color color, Vector2 uv)
    {
        if (vertexCount == positions.Length) GrowVertices(vertexCount + 1);
        positions[vertexCount] = position;
        colors[vertexCount] = color;
        uvs[vertexCount] = uv;
        return vertexCount++;
    }

    /// <summary>
    /// Adds the triangle of the vertex indices <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/>,
    /// clockwise as seen from its front. The indices are not checked.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (indexCount + 3 > indices.Length) GrowIndices(indexCount + 3);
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

    /// <summary>
    /// Appends <paramref name="vertices"/> vertices and <paramref name="triangleIndices"/> indices for the caller to
    /// write in place: a tessellator that knows its size up front fills the arrays straight away instead of
    /// checking for room vertex by vertex. UVs left unwritten are zero.
    /// </summary>
    public GeometryWriter Append(int vertices, int triangleIndices)
    {
        if (vertexCount + vertices > positions.Length) GrowVertices(vertexCount + vertices);
        if (indexCount + triangleIndices > indices.Length) GrowIndices(indexCount + triangleIndices);
        var newUVs = uvs.AsSpan(vertexCount, vertices);
        newUVs.Clear();
        var writer = new GeometryWriter(vertexCount, positions.AsSpan(vertexCount, vertices), colors.AsSpan(vertexCount, vertices), newUVs, indices.AsSpan(indexCount, triangleIndices));
        vertexCount += vertices;
        indexCount += triangleIndices;
        return writer;
    }

    /// <summary>Makes room for at least this many vertices and indices, so filling it up to them never grows it.</summary>
    public void Reserve(int vertexCapacity, int indexCapacity)
    {
        if (vertexCapacity > positions.Length) GrowVertices(vertexCapacity);
        if (indexCapacity > indices.Length) GrowIndices(indexCapacity);
    }

    /// <summary>Gives the arrays back to the pool; the batch is empty and must not be filled again.</summary>
    public void Release()
    {
        Clear();
        Return(ref positions);
        Return(ref colors);
        Return(ref uvs);
        Return(ref indices);
    }

    void GrowVertices(int needed)
    {
        int size = Math.Max(positions.Length * 2, needed);
        Grow(ref positions, size, vertexCount);
        Grow(ref colors, size, vertexCount);
        Grow(ref uvs, size, vertexCount);
    }

    void GrowIndices(int needed) => Grow(ref indices, Math.Max(indices.Length * 2, needed), indexCount);

    static void Grow<T>(ref T[] array, int size, int used)
    {
        var bigger = RuntimeArrays<T>.pool.Rent(size);
        array.AsSpan(0, used).CopyTo(bigger);
        Return(ref array);
        array = bigger;
    }

    static void Return<T>(ref T[] array)
    {
        if (array.Length > 0) RuntimeArrays<T>.pool.Return(array);
        array = [];
    }
}
