namespace Stackslide.Engine.Rendering;

/// <summary>A named state for an <see cref="Animator"/>: tracks of transform key frames, played once or looped.</summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> trackList = new();

    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        this.loop = loop;
    }

    public readonly string name;
    public bool loop;

    public IReadOnlyList<AnimationTrack> tracks => trackList;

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
