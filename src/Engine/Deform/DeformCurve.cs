namespace Stackslide.Engine.Deform;

/// <summary>A curve of keys for the curve deformers, straight between keys and level past the ends; by default a bump 0 → 1 → 0 over 0 … 1.</summary>
public sealed class DeformCurve
{
    readonly float[] times;
    readonly float[] values;

    public DeformCurve() : this([0f, 0.5f, 1f], [0f, 1f, 0f]) { }

    public DeformCurve(float[] times, float[] values)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A curve needs one value for each of its key times, and a key at least.");
        this.times = (float[])times.Clone();
        this.values = (float[])values.Clone();
    }

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
            if (t < times[i]) return float.Lerp(values[i - 1], values[i], (t - times[i - 1]) / (times[i] - times[i - 1]));
        return values[^1];
    }
}
