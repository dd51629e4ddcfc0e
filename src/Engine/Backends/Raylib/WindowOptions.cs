using Stackslide.Engine.Core;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>How a <see cref="WindowHost"/> opens: window size and mode, capture for screenshots, seed, saved-state folder, scenes.</summary>
public sealed record WindowOptions
{
    public string title { get; init; } = "Stackslide";
    public int width { get; init; } = Screen.defaultWidth;
    public int height { get; init; } = Screen.defaultHeight;
    public bool fullScreen { get; init; }

    /// <summary>Open the window hidden (it still renders); for screenshots and benchmarks.</summary>
    public bool hidden { get; init; }

    /// <summary>Keep each frame in an off-screen texture so <see cref="WindowHost.SaveScreenshot"/> can write it.</summary>
    public bool capture { get; init; }
    public bool antialiasing { get; init; } = true;
    public int targetFrameRate { get; init; } = 60;
    public int seed { get; init; } = 1;
    public string? dataDirectory { get; init; }
    public IReadOnlyList<SceneEntry>? scenes { get; init; }
}
