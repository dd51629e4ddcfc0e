using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Shapes;

/// <summary>
/// The unit directions (cos, sin) of an arc's segment ends (a ring, a rounded corner), kept by a shape from
/// frame to frame: it is tessellated every frame, but its start, sweep and segment count seldom change, so
/// the sines and cosines are worked out again only when one of them does. Its buffer comes from the runtime's
/// array pool and goes back when its shape goes (<see cref="Release"/>), so the next level's shapes take up
/// the last one's instead of growing their own through play.
/// </summary>
internal sealed class ArcSteps
{
    const int MinCapacity = 32;
    Vector2[] directions = [];
    float from = float.NaN, sweep;
    int segments = -1;

    public ReadOnlySpan<Vector2> For(float from, float sweep, int segments)
    {
        if (from != this.from || sweep != this.sweep || segments != this.segments)
        {
            // A shape that grows on screen (a ring opening) adds segments frame by frame: the buffer at least doubles, so it grows a few times, not every frame.
            if (directions.Length < segments + 1)
            {
                int size = Math.Max(segments + 1, Math.Max(MinCapacity, directions.Length * 2));
                Release();
                directions = RuntimeArrays<Vector2>.pool.Rent(size);
            }
            for (int i = 0; i <= segments; i++)
            {
                float angle = from + sweep * i / segments;
                directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
            (this.from, this.sweep, this.segments) = (from, sweep, segments);
        }
        return directions.AsSpan(0, segments + 1);
    }

    /// <summary>Gives the buffer back; the next <see cref="For"/> works the directions out afresh.</summary>
    public void Release()
    {
        if (directions.Length > 0) RuntimeArrays<Vector2>.pool.Return(directions);
        directions = [];
        segments = -1;
    }
}
