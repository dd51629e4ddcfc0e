using Stackslide.Engine.Core;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>How a <see cref="HeadlessHost"/> runs: seed, simulated frame length, saved-state folder, scenes.</summary>
public sealed record HostOptions
{
    public int seed { get; init; } = 1;
    public float frameDelta { get; init; } = 1f / 60f;

    /// <summary>The saved-state folder; null makes a fresh temporary one, removed when the host is disposed.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>The build list; when given, scene 0 is loaded as the host starts.</summary>
    public IReadOnlyList<SceneEntry>? scenes { get; init; }
}
