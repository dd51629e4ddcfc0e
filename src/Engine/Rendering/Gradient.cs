using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Colour along 0…1 from colour keys and alpha keys (each sorted by time), blended linearly; before the
/// first key and after the last the end keys hold.
/// </summary>
[Serializable]
public sealed class Gradient
{
    GradientColorKey[] colors = { new(Color.white, 0f), new(Color.white, 1f) };
    GradientAlphaKey[] alphas = { new(1f, 0f), new(1f, 1f) };

    /// <summary>
    /// The colour keys, sorted by time; a copy each read (it allocates), and setting replaces them all (copied and
    /// sorted). Throws on an empty array.
    /// </summary>
    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colors.Clone();
        set => SetKeys(value, alphas);
    }

    /// <summary>
    /// The alpha keys, sorted by time; a copy each read (it allocates), and setting replaces them all (copied and
    /// sorted). Throws on an empty array.
    /// </summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphas.Clone();
        set => SetKeys(colors, value);
    }

    /// <summary>
    /// Replaces both key lists at once: each is copied and sorted by time (keys at equal times keep no set order).
    /// Throws when either is empty.
    /// </summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        if (colorKeys.Length == 0 || alphaKeys.Length == 0) throw new ArgumentException("a gradient needs at least one colour key and one alpha key");
        colors = (GradientColorKey[])colorKeys.Clone();
        alphas = (GradientAlphaKey[])alphaKeys.Clone();
        Array.Sort(colors, (a, b) => a.time.CompareTo(b.time));
        Array.Sort(alphas, (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>A two-key gradient from <paramref name="start"/> to <paramref name="end"/>, alpha included.</summary>
    public static Gradient Between(Color start, Color end)
    {
        var gradient = new Gradient();
        gradient.SetKeys(new[] { new GradientColorKey(start, 0f), new GradientColorKey(end, 1f) },
                         new[] { new GradientAlphaKey(start.a, 0f), new GradientAlphaKey(end.a, 1f) });
        return gradient;
    }

    /// <summary>
    /// The colour at <paramref name="time"/> (0…1): colour and alpha each blended linearly between the keys around
    /// it, the end keys held beyond them. Allocates nothing.
    /// </summary>
    public Color Evaluate(float time)
    {
        var color = EvaluateColor(time);
        // Replaces whatever alpha the colour keys carried; the alpha keys alone decide it.
        color.a = EvaluateAlpha(time);
        return color;
    }

    Color EvaluateColor(float time)
    {
        if (time <= colors[0].time) return colors[0].color;
        for (int i = 1; i < colors.Length; i++)
        {
            if (time > colors[i].time) continue;
            var a = colors[i - 1];
            var b = colors[i];
            float span = b.time - a.time;
            // The scan stopped at the first key not before time, so keys at 0.2 and 0.6 with time
            // 0.3 give 0.1 / 0.4 = 0.25.
            return Color.LerpUnclamped(a.color, b.color, span <= 0f ? 1f : (time - a.time) / span);
        }
        return colors[^1].color;
    }

    float EvaluateAlpha(float time)
    {
        if (time <= alphas[0].time) return alphas[0].alpha;
        for (int i = 1; i < alphas.Length; i++)
        {
            // Two keys sharing a time make a step: up to and including that time the first one
            // counts, just after it the second.
            if (time > alphas[i].time) continue;
            var a = alphas[i - 1];
            var b = alphas[i];
            float span = b.time - a.time;
            return a.alpha + (b.alpha - a.alpha) * (span <= 0f ? 1f : (time - a.time) / span);
        }
        return alphas[^1].alpha;
    }
}
