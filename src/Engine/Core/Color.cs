using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// An RGBA colour with float channels, usually 0–1, alpha 1 opaque. The channels reach the screen as they are,
/// with no gamma conversion on the way, so a value picked on screen (a hex code) is stored as it is and a blend
/// between two colours is a blend of those values.
/// </summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Red, green, blue and alpha; nothing clamps them, so a sum or a product may leave 0–1 (a backend clamps on drawing).</summary>
    public float r, g, b, a;

    /// <summary>A colour of the given channels, opaque unless <paramref name="a"/> is given.</summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Opaque white (1, 1, 1).</summary>
    public static Color white => new(1, 1, 1);

    /// <summary>Opaque black (0, 0, 0).</summary>
    public static Color black => new(0, 0, 0);

    /// <summary>Black at alpha 0: fully see-through, and a fade from it darkens on the way unless its rgb is set.</summary>
    public static Color clear => new(0, 0, 0, 0);

    /// <summary>Opaque pure red (1, 0, 0).</summary>
    public static Color red => new(1, 0, 0);

    /// <summary>Opaque pure green (0, 1, 0).</summary>
    public static Color green => new(0, 1, 0);

    /// <summary>Opaque pure blue (0, 0, 1).</summary>
    public static Color blue => new(0, 0, 1);

    /// <summary>Opaque yellow (1, 0.92, 0.016), a warmer one than pure red plus green.</summary>
    public static Color yellow => new(1, 0.92f, 0.016f);

    /// <summary>Opaque cyan (0, 1, 1).</summary>
    public static Color cyan => new(0, 1, 1);

    /// <summary>Opaque magenta (1, 0, 1).</summary>
    public static Color magenta => new(1, 0, 1);

    /// <summary>Opaque middle gray (0.5, 0.5, 0.5).</summary>
    public static Color gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>This colour with its alpha replaced by <paramref name="alpha"/>.</summary>
    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Each channel, alpha too, <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>, t clamped to 0–1.</summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>As <see cref="Lerp"/> with t not clamped: past 1 it runs on beyond <paramref name="to"/>.</summary>
    public static Color LerpUnclamped(Color from, Color to, float t) =>
        new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the # is optional, either case of hex digit), opaque without the alpha pair;
    /// anything else throws a <see cref="FormatException"/> quoting it.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        // Six digits carry no alpha, so they move up one byte and get an opaque one: FF8000
        // becomes FF8000FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        // Shifts bind tighter than the mask, so each byte is isolated before scaling; 0x80 gives
        // 128 / 255, about 0.502.
        return new((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>The channels as (r, g, b, a).</summary>
    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>A colour of (X, Y, Z, W) as (r, g, b, a).</summary>
    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Every channel times <paramref name="k"/>, alpha too: to dim a colour and keep its alpha, use <see cref="WithAlpha"/> after.</summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);

    /// <summary>Channel by channel product: a tint.</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Channel by channel sum, alpha too, unclamped.</summary>
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);

    /// <summary>Channel by channel difference, alpha too, unclamped.</summary>
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);

    /// <summary>Exactly equal channels (no tolerance).</summary>
    public static bool operator ==(Color x, Color y) => x.Equals(y);

    /// <summary>Some channel differs, however little.</summary>
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>Exactly equal channels (no tolerance; NaN equals nothing).</summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Color c && Equals(c);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// <summary>The channels to three places, for logs and test messages.</summary>
    public override string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
