namespace Stackslide.Engine.Core;

/// <summary>How a <see cref="Runtime"/> starts: the random seed, where saved state lives, where its messages go.</summary>
public sealed record RuntimeOptions
{
    public int seed { get; init; } = Environment.TickCount;

    /// <summary>The folder of the saved state; null means the user's data folder.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>Where <see cref="EngineLog"/> messages go; null means standard error.</summary>
    public Action<string>? log { get; init; }
}
