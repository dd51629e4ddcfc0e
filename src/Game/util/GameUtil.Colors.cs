public static partial class GameUtil
{
    /// <summary>The complementary hue at the same saturation and value; always opaque.</summary>
    public static Color Negetive(this Color color)
    {
        // Hue runs from 0 to 1, so adding 0.5 is half a turn and the remainder wraps it: 0.75
        // gives 1.25, then 0.25. A grey has zero saturation and comes back unchanged.
        RgbToHsv(color, out float h, out float s, out float v);
        return HsvToRgb((h + 0.5f) % 1f, s, v);
    }

    public static Color GetColor(this Gradient gradient, int idx) => gradient.colorKeys[idx].color;

    public static Color GetStart(this Gradient gradient) => gradient.GetColor(0);

    public static Color GetEnd(this Gradient gradient)
    {
        var keys = gradient.colorKeys;
        return keys[^1].color;
    }

    /// <summary>
    /// Only the key's colour changes. The array is assigned back so that the edit reaches the
    /// gradient even when the getter returns a copy.
    /// </summary>
    public static void SetColor(this Gradient gradient, int idx, Color color)
    {
        var keys = gradient.colorKeys;
        keys[idx].color = color;
        gradient.colorKeys = keys;
    }

    public static void SetStart(this Gradient gradient, Color color) => gradient.SetColor(0, color);

    public static void SetEnd(this Gradient gradient, Color color) => gradient.SetColor(gradient.colorKeys.Length - 1, color);

    private static void RgbToHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float delta = max - min;
        v = max;
        s = max > 0 ? delta / max : 0;
        // Greys have no hue; leaving here also avoids dividing by zero.
        if (delta <= 0) { h = 0; return; }
        if (max == c.r) h = (c.g - c.b) / delta;
        else if (max == c.g) h = 2 + (c.b - c.r) / delta;
        else h = 4 + (c.r - c.g) / delta;
        h /= 6;
        // Reds leaning to blue come out negative: (1, 0, 0.5) gives -0.5 / 6, about -0.083, which
        // wraps to 0.917.
        if (h < 0) h += 1;
    }

    private static Color HsvToRgb(float h, float s, float v)
    {
        float sector = h * 6;
        // The remainder sends a hue of exactly 1 to sector 0.
        int i = (int)MathF.Floor(sector) % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        // Opposite of pure red: h 0.5 is sector 3 with f 0, so p is 0 and q is 1, giving (0, 1,
        // 1), cyan.
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
