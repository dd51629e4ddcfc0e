namespace Stackslide.Fuzz;

/// <summary>The names of the invariants, as a fault and the summary print them.</summary>
public static class Invariant
{
    /// <summary>Away from a menu, the time scale is back at the player's rest (1) within <see cref="PlayWatch.TimeScaleBound"/>.</summary>
    public const string TimeScale = "time-scale";
    /// <summary>No two figures that both carry pieces share a tile.</summary>
    public const string Overlap = "overlap";
    /// <summary>Every figure is on the floor (on a tile, or between two on a step) or knocked out.</summary>
    public const string Floor = "floor";
    /// <summary>A figure's count is the pieces in its column and what its labels show.</summary>
    public const string Count = "count";
    /// <summary>A level starts, ends and leads to the next round within its bounds, or the fuzzer says why it cannot end;
    /// no menu stays open once the player is done with it.</summary>
    public const string LevelFlow = "level-flow";
    /// <summary>The saved level never goes down, and never rises past one a win.</summary>
    public const string Progress = "progress";
    /// <summary>Nothing is thrown, caught or not.</summary>
    public const string Exception = "exception";
    /// <summary>The engine says nothing in ordinary play.</summary>
    public const string EngineMessage = "engine-message";
    /// <summary>While a menu is open nothing on the board moves or changes.</summary>
    public const string PauseHolds = "pause-holds";
    /// <summary>A warm play frame allocates nothing.</summary>
    public const string Allocation = "allocation";
    /// <summary>The same case plays the same twice.</summary>
    public const string Determinism = "determinism";
    /// <summary>The generator's levels are read by the game.</summary>
    public const string Generator = "generator";
}
