using Stackslide.Engine.Audio;
using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Plays clips on the sound device. Each clip gets a few voices (raylib sound aliases) so that new plays
/// never cut ones still sounding, each with its own pitch and volume. With no device it says so once and
/// accepts every play silently.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    const int VoicesPerClip = 8;

    readonly Dictionary<AudioClip, Voices> clips = new(ReferenceEqualityComparer.Instance);

    public RaylibAudio()
    {
        if (!SurelyNoSound())
        {
            InitAudioDevice();
            available = IsAudioDeviceReady();
        }
        if (!available) EngineLog.Warn("no sound device: the game runs silently");
    }

    public bool available { get; }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (!available) return;
        var voice = VoicesOf(clip).Next();
        SetSoundVolume(voice, volume);
        SetSoundPitch(voice, pitch);
        PlaySound(voice);
    }

    // The device's own master gain is laid over the mixed output, so voices already sounding follow it at once.
    public void SetVolume(float volume)
    {
        if (available) SetMasterVolume(volume);
    }

    public void Prepare(AudioClip clip)
    {
        if (available) VoicesOf(clip);
    }

    Voices VoicesOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = new Voices(clip);
            clips.Add(clip, voices);
        }
        return voices;
    }

    // On a Linux machine with no sound driver and no sound server (containers, CI), opening the device
    // only fills the console with the sound library's complaints; skip it there.
    static bool SurelyNoSound()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/proc/asound")) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return false;
        var runtimeDirectory = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return string.IsNullOrEmpty(runtimeDirectory)
            || !(File.Exists(Path.Combine(runtimeDirectory, "pulse", "native")) || File.Exists(Path.Combine(runtimeDirectory, "pipewire-0")));
    }

    public void Dispose()
    {
        foreach (var voices in clips.Values) voices.Dispose();
        clips.Clear();
        if (available) CloseAudioDevice();
    }

    sealed class Voices : IDisposable
    {
        readonly RlSound sound;
        readonly RlSound[] aliases = new RlSound[VoicesPerClip];
        int next;

        public Voices(AudioClip clip)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)clip.samples.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = MemAlloc((uint)(clip.samples.Length * sizeof(short))),
            };
            var data = (short*)wave.Data;
            for (int i = 0; i < clip.samples.Length; i++) data[i] = WavFile.ToPcm(clip.samples[i]);
            sound = LoadSoundFromWave(wave);
            UnloadWave(wave);
            for (int i = 0; i < aliases.Length; i++) aliases[i] = LoadSoundAlias(sound);
        }

        // A voice that is free, or else the one started longest ago.
        public RlSound Next()
        {
            for (int i = 0; i < aliases.Length; i++)
            {
                int index = (next + i) % aliases.Length;
                if (IsSoundPlaying(aliases[index])) continue;
                next = (index + 1) % aliases.Length;
                return aliases[index];
            }
            var oldest = aliases[next];
            next = (next + 1) % aliases.Length;
            return oldest;
        }

        public void Dispose()
        {
            foreach (var alias in aliases) UnloadSoundAlias(alias);
            UnloadSound(sound);
        }
    }
}
