/// <summary>Hue, saturation and value, each 0 … 1, to and from red, green and blue.</summary>
public static class Hsv
{
    public static Color ToRgb(float h, float s, float v)
    {
        // Only the hue's fraction counts: 1.25 and -0.75 both give sector 1.5.
        float sector = (h - MathF.Floor(h)) * 6f;
        // A tiny negative hue can round up to sector 6, which the remainder wraps to 0.
        int i = (int)sector % 6;
        float f = sector - MathF.Floor(sector), p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        var (r, g, b) = i switch { 0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q) };
        return new Color(r, g, b, 1);
    }

    public static (float h, float s, float v) FromRgb(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b)), d = max - min;
        // Grey takes hue 0, which also avoids dividing by zero.
        float h = d <= 0 ? 0 : max == c.r ? (c.g - c.b) / d / 6f : max == c.g ? ((c.b - c.r) / d + 2) / 6f : ((c.r - c.g) / d + 4) / 6f;
        // When red leads and blue exceeds green, hue is negative: (1, 0, 0.5) gives -1/12, wrapped
        // to 11/12.
        return (h < 0 ? h + 1 : h, max <= 0 ? 0 : d / max, max);
    }
}
