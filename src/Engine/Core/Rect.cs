using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>An axis-aligned rectangle; on screen, pixels from the bottom-left corner with y up.</summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>The left edge.</summary>
    public float x;

    /// <summary>The bottom edge (on screen, y grows upward).</summary>
    public float y;

    /// <summary>Extent to the right of <see cref="x"/>; a negative width is kept as it is, and such a rect contains nothing.</summary>
    public float width;

    /// <summary>Extent above <see cref="y"/>; a negative height is kept, and such a rect contains nothing.</summary>
    public float height;

    /// <summary>A rect from its bottom-left corner and its size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>A rect from its bottom-left corner <paramref name="position"/> and its <paramref name="size"/>.</summary>
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>The left edge, <see cref="x"/>.</summary>
    public readonly float xMin => x;

    /// <summary>The bottom edge, <see cref="y"/>.</summary>
    public readonly float yMin => y;

    /// <summary>The right edge, x + width.</summary>
    public readonly float xMax => x + width;

    /// <summary>The top edge, y + height.</summary>
    public readonly float yMax => y + height;

    /// <summary>The bottom-left corner.</summary>
    public readonly Vector2 position => new(x, y);

    /// <summary>Width and height.</summary>
    public readonly Vector2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>The bottom-left corner, as <see cref="position"/>.</summary>
    public readonly Vector2 min => new(xMin, yMin);

    /// <summary>The top-right corner.</summary>
    public readonly Vector2 max => new(xMax, yMax);

    /// <summary>The rect from corner <paramref name="min"/> to corner <paramref name="max"/>; corners given the wrong way round
    /// make a negative size, not a swapped rect.</summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Edges included, so a point on the border of a button still hits it.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

    /// <summary>Exactly the same four numbers, no tolerance.</summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    /// <summary>Exactly the same four numbers.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    /// <summary>Some number differs.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>Corner and size to two places, for logs and test messages.</summary>
    public override readonly string ToString() => $"Rect(x {x:0.##}, y {y:0.##}, w {width:0.##}, h {height:0.##})";
}
