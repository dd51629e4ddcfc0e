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
    float effects = 1f;

    /// <summary>
    /// Opens the sound device (raylib's, global to the process); with none, or where there surely is none (Linux with
    /// no sound driver or server), warns once and runs silent. The device is closed by <see cref="Dispose"/>.
    /// </summary>
    public RaylibAudio()
    {
        if (!SurelyNoSound())
        {
            InitAudioDevice();
            available = IsAudioDeviceReady();
        }
        if (!available) EngineLog.Warn("no sound device: the game runs silently");
    }

    /// <summary>True when the sound device opened.</summary>
    public bool available { get; }

    /// <summary>
    /// Plays <paramref name="clip"/> on one of its eight voices: a free one, else the next in turn, which is cut. The
    /// clip is uploaded to the device on its first play unless <see cref="Prepare"/> did it.
    /// </summary>
    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (!available) return;
        var voice = VoicesOf(clip).Next(volume);
        SetSoundVolume(voice, volume * effects);
        SetSoundPitch(voice, pitch);
        PlaySound(voice);
    }

    // Laid over every voice, those already sounding too, and not over the device: a music stream beside the
    // voices has a volume of its own.
    /// <summary>The gain laid over every voice, those sounding too; the music stream has its own.</summary>
    public void SetVolume(float volume)
    {
        effects = volume;
        if (!available) return;
        foreach (var voices in clips.Values) voices.Follow(effects);
    }

    /// <summary>Opens a raylib stream of float samples; silent, and taking every buffer, without a device.</summary>
    public IAudioStream OpenStream(int sampleRate, int bufferFrames) => new RaylibAudioStream(sampleRate, bufferFrames, available);

    /// <summary>
    /// Uploads <paramref name="clip"/> and its voices now, so its first play does not stall a frame; nothing without
    /// a device.
    /// </summary>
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

    /// <summary>Frees every uploaded clip and closes the sound device. Call once, after the streams are disposed.</summary>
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
        readonly float[] volumes = new float[VoicesPerClip];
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
        public RlSound Next(float volume)
        {
            int index = next;
            for (int i = 0; i < aliases.Length; i++)
            {
                int candidate = (next + i) % aliases.Length;
                if (IsSoundPlaying(aliases[candidate])) continue;
                index = candidate;
                break;
            }
            next = (index + 1) % aliases.Length;
            volumes[index] = volume;
            return aliases[index];
        }

        public void Follow(float gain)
        {
            for (int i = 0; i < aliases.Length; i++)
                if (IsSoundPlaying(aliases[i])) SetSoundVolume(aliases[i], volumes[i] * gain);
        }

        public void Dispose()
        {
            foreach (var alias in aliases) UnloadSoundAlias(alias);
            UnloadSound(sound);
        }
    }
}
