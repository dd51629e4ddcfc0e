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

    [Range(0, 100)] public float speed = 1f;

    public float time { get; private set; }
    public string? currentState => current?.name;

    /// <summary>Progress through the current state: 0 at its start, 1 at its end (and beyond for looping states).</summary>
    public float normalizedTime => current is null || current.length <= 0f ? 0f : time / current.length;

    public bool isPlaying => current is not null && (current.loop || time < current.length);

    public void AddState(AnimationClip clip) => states[clip.name] = clip;

    public bool HasState(string name) => states.ContainsKey(name);

    public bool IsPlaying(string name) => isPlaying && current!.name == name;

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

    public void Stop() => current = null;

    protected override void Update()
    {
        if (current is null) return;
        time += Time.deltaTime * speed;
        Apply();
    }

    void ResolveTargets(AnimationClip clip)
    {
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
