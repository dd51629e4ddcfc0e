namespace Stackslide.Engine.Core;

/// <summary>
/// A colour ramp over [0, 1] given by colour keys in time order. <see cref="colorKeys"/> hands out and
/// takes copies, so a gradient only changes when a key array is assigned to it.
/// </summary>
[Serializable]
public sealed class Gradient
{
    private GradientColorKey[] keys = { new(Color.white, 0), new(Color.white, 1) };

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])keys.Clone();
        set => keys = (GradientColorKey[])value.Clone();
    }

    public int keyCount => keys.Length;

    /// <summary>The colour of key <paramref name="index"/>, without copying the key array.</summary>
    public Color KeyColor(int index) => keys[index].color;

    /// <summary>Linear blend between the keys around <paramref name="time"/>; clamped outside them.</summary>
    public Color Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.time - a.time;
            return span <= 0 ? b.color : Color.LerpUnclamped(a.color, b.color, (time - a.time) / span);
        }
        return keys[^1].color;
    }
}
