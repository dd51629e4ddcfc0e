using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Plays named states built from transform key frames. <see cref="Play"/> starts a state from its
/// beginning (also the one already playing); a state that does not loop holds its last pose until
/// another one plays. Runs in Update on scaled time × <see cref="speed"/>. An unknown state name is
/// reported once and ignored, so scene content cannot stop the game.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    [NonSerialized] Transform?[] targets = Array.Empty<Transform?>();
    [NonSerialized] HashSet<string>? reportedMissing;
    [NonSerialized] AnimationClip? current;

    /// <summary>
    /// Multiplies scaled time for this animator: 2 plays twice as fast, 0 holds the pose. Slow motion applies on top.
    /// </summary>
    [Range(0, 100)] public float speed = 1f;

    /// <summary>
    /// Seconds into the current state, at <see cref="speed"/>; for a looping state it keeps counting past the clip's
    /// length.
    /// </summary>
    public float time { get; private set; }

    /// <summary>Name of the state last played, null before any or after <see cref="Stop"/>.</summary>
    public string? currentState => current?.name;

    /// <summary>Progress through the current state: 0 at its start, 1 at its end (and beyond for looping states).</summary>
    public float normalizedTime => current is null || current.length <= 0f ? 0f : time / current.length;

    /// <summary>True while a state plays: a looping one until stopped, another until it reaches its end.</summary>
    public bool isPlaying => current is not null && (current.loop || time < current.length);

    /// <summary>Adds <paramref name="clip"/> as a state under its name, replacing a state of that name.</summary>
    // The targets are sized for the longest state as it is added, so the first play of a state in a level makes nothing.
    public void AddState(AnimationClip clip)
    {
        states[clip.name] = clip;
        if (targets.Length < clip.tracks.Count) targets = new Transform?[clip.tracks.Count];
    }

    /// <summary>True when a state named <paramref name="name"/> was added.</summary>
    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>True while the state named <paramref name="name"/> is the current one and still playing.</summary>
    public bool IsPlaying(string name) => isPlaying && current!.name == name;

    /// <summary>
    /// Starts the state named <paramref name="name"/> from its beginning, even when it is already playing, and sets
    /// its first pose at once. An unknown name is warned about once per name and changes nothing.
    /// </summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var clip))
        {
            if ((reportedMissing ??= new()).Add(name)) EngineLog.Warn($"Animator on '{sceneObject.name}' has no state '{name}'");
            return;
        }
        current = clip;
        time = 0f;
        ResolveTargets(clip);
        Apply();
    }

    /// <summary>Stops where it is: the pose stays as last set, and <see cref="currentState"/> reads null.</summary>
    public void Stop() => current = null;

    /// <summary>Advances <see cref="time"/> by scaled time × <see cref="speed"/> and sets the pose.</summary>
    protected override void Update()
    {
        if (current is null) return;
        time += Time.deltaTime * speed;
        Apply();
    }

    void ResolveTargets(AnimationClip clip)
    {
        // A clip given tracks after it was added outgrows what was sized for it.
        if (targets.Length < clip.tracks.Count) targets = new Transform?[clip.tracks.Count];
        for (int i = 0; i < clip.tracks.Count; i++)
        {
            string path = clip.tracks[i].path;
            targets[i] = path.Length == 0 ? transform : transform.Find(path);
        }
    }

    void Apply()
    {
        var clip = current!;
        float length = clip.length;
        float at = clip.loop && length > 0f ? time % length : MathF.Min(time, length);
        for (int i = 0; i < clip.tracks.Count; i++)
        {
            var target = targets[i];
            if (target is null) continue;
            var track = clip.tracks[i];
            var value = track.Evaluate(at);
            switch (track.property)
            {
                case TrackProperty.LocalPosition: target.localPosition = value; break;
                case TrackProperty.LocalEulerAngles: target.localEulerAngles = value; break;
                case TrackProperty.LocalScale: target.localScale = value; break;
            }
        }
    }
}
