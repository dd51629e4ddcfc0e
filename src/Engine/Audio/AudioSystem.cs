using Stackslide.Engine.Core;

namespace Stackslide.Engine.Audio;

/// <summary>
/// Routes plays from audio sources to the backend. Without a backend (tests, --headless) plays are
/// only remembered in <see cref="recentPlays"/>, so tests can check what would be heard.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    const int RecentCapacity = 64;
    readonly Queue<AudioPlay> recent = new();

    public IAudioBackend? backend;

    /// <summary>The last plays, oldest first (at most 64).</summary>
    public IReadOnlyCollection<AudioPlay> recentPlays => recent;

    internal void Play(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(new AudioPlay(clip, volume, pitch, Time.frameCount, source));
        backend?.Play(clip, volume, pitch);
    }
}
