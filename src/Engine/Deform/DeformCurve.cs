namespace Stackslide.Engine.Deform;

/// <summary>A curve of keys for the curve deformers, straight between keys and level past the ends; by default a bump 0 → 1 → 0 over 0 … 1.</summary>
public sealed class DeformCurve
{
    readonly float[] times;
    readonly float[] values;

    /// <summary>The default bump: 0 at time 0, 1 at 0.5, 0 at 1.</summary>
    public DeformCurve() : this([0f, 0.5f, 1f], [0f, 1f, 0f]) { }

    /// <summary>
    /// A curve through the keys (<paramref name="times"/>[i], <paramref name="values"/>[i]); the times must be
    /// ascending. Both arrays are copied. Throws when they are empty or differ in length.
    /// </summary>
    public DeformCurve(float[] times, float[] values)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A curve needs one value for each of its key times, and a key at least.");
        this.times = (float[])times.Clone();
        this.values = (float[])values.Clone();
    }

    /// <summary>
    /// The curve's value at <paramref name="t"/>: straight between keys, the first key's value before it and the last
    /// one's after it.
    /// </summary>
    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
            if (t < times[i]) return float.Lerp(values[i - 1], values[i], (t - times[i - 1]) / (times[i] - times[i - 1]));
        return values[^1];
    }
}
