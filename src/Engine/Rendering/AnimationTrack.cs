using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Key frames for one transform value of one object: <see cref="path"/> names a descendant of the
/// animator's object ("Visual/Body"), or is empty for the object itself. Values between keys are
/// blended linearly, or with smooth steps when <see cref="smooth"/> is set.
/// </summary>
public sealed class AnimationTrack
{
    readonly List<AnimationKey> keys = new();

    /// <summary>
    /// An empty track driving <paramref name="property"/> of the object at <paramref name="path"/> (empty: the
    /// animator's own object); <paramref name="smooth"/> eases in and out between keys instead of blending straight.
    /// </summary>
    public AnimationTrack(string path, TrackProperty property, bool smooth = false)
    {
        this.path = path;
        this.property = property;
        this.smooth = smooth;
    }

    /// <summary>
    /// Slash-separated names from the animator's object down to the driven one; empty for the object itself. A path
    /// that finds nothing leaves that track idle.
    /// </summary>
    public readonly string path;

    /// <summary>Which transform value the keys set.</summary>
    public readonly TrackProperty property;

    /// <summary>True to ease in and out of every key (smoothstep) instead of blending straight between them.</summary>
    public readonly bool smooth;

    /// <summary>The keys, sorted by time.</summary>
    public IReadOnlyList<AnimationKey> keyFrames => keys;

    /// <summary>Time of the last key, in seconds; 0 with no keys.</summary>
    public float length => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>Adds a key; keys may come in any order.</summary>
    public AnimationTrack Key(float time, Vector3 value)
    {
        int index = keys.Count;
        while (index > 0 && keys[index - 1].time > time) index--;
        keys.Insert(index, new AnimationKey(time, value));
        return this;
    }

    /// <summary>
    /// The value at <paramref name="time"/> seconds: the first key's before it, the last key's after it, blended
    /// between; zero with no keys.
    /// </summary>
    public Vector3 Evaluate(float time)
    {
        if (keys.Count == 0) return Vector3.Zero;
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.time) continue;
            var a = keys[i - 1];
            float t = (time - a.time) / (b.time - a.time);
            if (smooth) t = t * t * (3f - 2f * t);
            return Vector3.Lerp(a.value, b.value, t);
        }
        return keys[^1].value;
    }
}
