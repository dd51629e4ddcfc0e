namespace Stackslide.Engine.Rendering;

/// <summary>
/// The vector shapes of one frame, in world space with a colour per vertex: <see cref="flat"/> shapes
/// (discs, lines, rectangles and see-through solids) are blended over the scene without writing depth;
/// <see cref="solid"/> ones (opaque spheres, tori, cones, lit on the CPU) are drawn with the opaque world.
/// </summary>
public sealed class ShapeGeometry
{
    /// <summary>Vertices one draw call can address (16-bit indices); a batch with more is drawn in several.</summary>
    public const int MaxChunkVertices = ushort.MaxValue;

    int frameIndex = -1;

    /// <summary>
    /// Blended shapes: discs, lines, rectangles and see-through solids, drawn over the scene without writing depth.
    /// </summary>
    public GeometryBatch flat { get; } = new();

    /// <summary>Opaque solid shapes (spheres, tori, cones), drawn with the opaque world and writing depth.</summary>
    public GeometryBatch solid { get; } = new();

    /// <summary>Draw calls the two batches take this frame: one each when not empty, one more per 65 535 vertices.</summary>
    public int drawCallCount => DrawCalls(flat) + DrawCalls(solid);

    static int DrawCalls(GeometryBatch batch) => batch.indexCount == 0 ? 0 : 1 + batch.vertexCount / MaxChunkVertices;

    /// <summary>Empties the geometry when <paramref name="frame"/> is a new frame.</summary>
    internal void Begin(int frame)
    {
        if (frameIndex == frame) return;
        frameIndex = frame;
        flat.Clear();
        solid.Clear();
    }
}
