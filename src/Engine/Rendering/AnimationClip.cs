namespace Stackslide.Engine.Rendering;

/// <summary>A named state for an <see cref="Animator"/>: tracks of transform key frames, played once or looped.</summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> trackList = new();

    /// <summary>
    /// An empty state named <paramref name="name"/> (the name <see cref="Animator.Play"/> takes), looping when
    /// <paramref name="loop"/> is set.
    /// </summary>
    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        this.loop = loop;
    }

    /// <summary>The state's name, compared exactly (case matters).</summary>
    public readonly string name;

    /// <summary>
    /// When true the clip starts over at its <see cref="length"/>; when false it holds its last pose. Read every
    /// frame, so a change applies to the state already playing.
    /// </summary>
    public bool loop;

    /// <summary>The tracks in the order they were added.</summary>
    public IReadOnlyList<AnimationTrack> tracks => trackList;

    /// <summary>
    /// Seconds to the last key of the longest track; 0 with no keys (a looping clip of length 0 holds its first
    /// pose).
    /// </summary>
    public float length
    {
        get
        {
            float longest = 0f;
            foreach (var track in trackList) longest = MathF.Max(longest, track.length);
            return longest;
        }
    }

    /// <summary>Adds a track and returns it, so keys can be chained onto it.</summary>
    public AnimationTrack Track(string path, TrackProperty property, bool smooth = false)
    {
        var track = new AnimationTrack(path, property, smooth);
        trackList.Add(track);
        return track;
    }
}
