namespace Stackslide.Engine.Core;

/// <summary>How a <see cref="Runtime"/> starts: the random seed, where saved state lives, where its messages go, which systems it runs.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The seed of <see cref="Rand"/>; unless set, the clock's, so each run differs. Tests set it.</summary>
    public int seed { get; init; } = Environment.TickCount;

    /// <summary>The folder of the saved state; null means the user's data folder.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>Where <see cref="EngineLog"/> messages go; null means standard error.</summary>
    public Action<string>? log { get; init; }

    /// <summary>The systems the runtime runs, in the order every phase of a frame visits them; input alone unless the host lists more.</summary>
    public SystemOrder frameOrder { get; init; } = inputOnly;

    static readonly SystemOrder inputOnly = new SystemOrder().Then<InputSystem>();
}
