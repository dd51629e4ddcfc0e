using Stackslide.Engine.Core;

namespace Stackslide.Engine.Backends;

/// <summary>
/// How an <see cref="EngineHost"/> runs: what every host shares (seed, saved-state folder, messages, the
/// game's own set-up, scenes), then what only the headless host reads (its frame length) and what only
/// the window reads (size, mode, capture).
/// </summary>
public sealed record HostOptions
{
    /// <summary>Run without window or sound; what <see cref="EngineHost.Create"/> chooses by.</summary>
    public bool headless { get; init; }

    /// <summary>Seed of the runtime's random numbers; 1 by default, so two runs with the same input play the same.</summary>
    public int seed { get; init; } = 1;

    /// <summary>The saved-state folder; null is a fresh temporary one headless (removed with the host), the user's data folder in a window.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>Where the engine's messages go; null means standard error.</summary>
    public Action<string>? log { get; init; }

    /// <summary>Runs once the runtime is wired, before scene 0 loads: where the game puts its own state (settings, the run's summary).</summary>
    public Action<Runtime>? prepare { get; init; }

    /// <summary>The build list; when given, scene 0 is loaded as the host starts.</summary>
    public IReadOnlyList<SceneEntry>? scenes { get; init; }

    /// <summary>Headless: the simulated length of every frame, in seconds; the headless host refuses one not above zero.</summary>
    public float frameDelta { get; init; } = 1f / 60f;

    /// <summary>The window's title.</summary>
    public string title { get; init; } = "Stackslide";

    /// <summary>A PNG for the window's icon; null leaves the desktop's default.</summary>
    public string? iconPath { get; init; }

    /// <summary>The window's width in screen pixels at start.</summary>
    public int width { get; init; } = Screen.defaultWidth;

    /// <summary>The window's height in screen pixels at start.</summary>
    public int height { get; init; } = Screen.defaultHeight;

    /// <summary>Start in borderless full screen; F11 toggles it while the game runs.</summary>
    public bool fullScreen { get; init; }

    /// <summary>Open the window hidden (it still renders); for screenshots and benchmarks.</summary>
    public bool hidden { get; init; }

    /// <summary>Keep each frame in an off-screen texture so <see cref="EngineHost.SaveScreenshot"/> can write it.</summary>
    public bool capture { get; init; }

    /// <summary>Ask for 4× multisampling; true by default, and left off anyway when the display draws in software.</summary>
    public bool antialiasing { get; init; } = true;

    /// <summary>The window's frame rate while the game asks for none.</summary>
    public int targetFrameRate { get; init; } = 60;
}
