namespace Stackslide.Engine.Audio;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, so a person can listen to what the game synthesises.</summary>
public static class WavFile
{
    /// <summary>
    /// Writes <paramref name="clip"/> to <paramref name="path"/> at its own sample rate, replacing a file already
    /// there. IO errors (a missing folder, no permission) are thrown to the caller.
    /// </summary>
    public static void Write(AudioClip clip, string path)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var writer = new BinaryWriter(stream);
        int dataBytes = clip.samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.sampleRate);
        writer.Write(clip.sampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.samples) writer.Write(ToPcm(sample));
    }

    /// <summary>A sample as a 16-bit value: clamped to −1…1 first, so a too-loud sample clips instead of wrapping round.</summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
