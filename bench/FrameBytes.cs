using System.Globalization;

namespace Stackslide.Bench;

/// <summary>Frames of one kind and the managed bytes they allocated, with how many of them allocated at all.</summary>
public readonly record struct FrameBytes(long frames, long bytes, long allocating)
{
    public double perFrame => frames == 0 ? 0 : (double)bytes / frames;

    public static FrameBytes Of(ScenePlay play, FrameKind kind) => new(play.FramesOf(kind), play.BytesOf(kind), play.AllocatingFramesOf(kind));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{frames}/{bytes}/{allocating}");

    public static FrameBytes Parse(string text)
    {
        var p = text.Split('/');
        return new FrameBytes(long.Parse(p[0], CultureInfo.InvariantCulture), long.Parse(p[1], CultureInfo.InvariantCulture), long.Parse(p[2], CultureInfo.InvariantCulture));
    }
}
