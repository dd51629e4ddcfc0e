namespace Stackslide.Engine.Core;

/// <summary>How a <see cref="Runtime"/> starts: the random seed and where saved state lives.</summary>
public sealed record RuntimeOptions
{
    public int seed { get; init; } = Environment.TickCount;

    /// <summary>The folder of the saved state; null means the user's data folder.</summary>
    public string? dataDirectory { get; init; }
}
