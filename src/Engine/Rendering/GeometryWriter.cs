using System.Numerics;
using System.Runtime.CompilerServices;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Fills the room <see cref="GeometryBatch.Append"/> made, in order: vertices get batch indices counting on
/// from the batch's previous end, triangles take those indices. Writing past the room throws.
/// </summary>
public ref struct GeometryWriter
{
    readonly int first;
    readonly Span<Vector3> positions;
    readonly Span<Color> colors;
    readonly Span<Vector2> uvs;
    readonly Span<int> indices;
    int vertex, index;

    internal GeometryWriter(int first, Span<Vector3> positions, Span<Color> colors, Span<Vector2> uvs, Span<int> indices)
    {
        this.first = first;
        this.positions = positions;
        this.colors = colors;
        this.uvs = uvs;
        this.indices = indices;
    }

    /// <summary>Writes the next vertex and returns its index in the batch; its UV stays zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Vertex(Vector3 position, Color color)
    {
        positions[vertex] = position;
        colors[vertex] = color;
        return first + vertex++;
    }

    /// <summary>Writes the next vertex with its texture coordinate and returns its index in the batch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Vertex(Vector3 position, Color color, Vector2 uv)
    {
        uvs[vertex] = uv;
        return Vertex(position, color);
    }

    /// <summary>
    /// Writes the next triangle, clockwise as seen from its front, from indices returned by
    /// <see cref="Vertex(Vector3, Color)"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Triangle(int a, int b, int c)
    {
        indices[index] = a;
        indices[index + 1] = b;
        indices[index + 2] = c;
        index += 3;
    }

    /// <summary>A quad from four corners given clockwise as seen by the viewer, split like <see cref="GeometryBatch.AddQuad"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}
