/// <summary>What the game was started with, from the command line. The run reads it once at start-up.</summary>
public sealed record GameSettings
{
    sealed class Slot
    {
        public GameSettings current = new();
    }

    /// <summary>The running game's settings; each runtime starts with the defaults until its host is given others.</summary>
    public static ref GameSettings current => ref Runtime.State<Slot>().current;

    public bool headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes (or Ctrl+C, headless).</summary>
    public int? frames { get; init; }

    /// <summary>The random seed; null picks one from the clock.</summary>
    public int? seed { get; init; }
    public string? dataDirectory { get; init; }

    /// <summary>Play this one level file, not the designed levels; its wins leave the saved progress alone.</summary>
    public string? levelFile { get; init; }

    /// <summary>Open this level instead of the saved one.</summary>
    public int? level { get; init; }

    /// <summary>Write the last frame to this PNG file.</summary>
    public string? screenshot { get; init; }
    public bool fullScreen { get; init; }

    /// <summary>The window's size in pixels; null opens it at the engine's default.</summary>
    public (int width, int height)? windowSize { get; init; }

    /// <summary>A bot steers the human's figure.</summary>
    public bool autoplay { get; init; }

    /// <summary>How well the autoplay bot plays.</summary>
    public BotSkill botSkill { get; init; } = BotSkill.Expert;

    /// <summary>Debug keys and overlays.</summary>
    public bool debug { get; init; }

    /// <summary>"pause" or "settings": the level opens with that menu open.</summary>
    public string? menu { get; init; }

    /// <summary>Write the run's replay (every level it played) to this file as the run ends.</summary>
    public string? record { get; init; }

    /// <summary>Play this replay file back instead of a player's input; the run ends with its last frame.</summary>
    public string? replay { get; init; }
}
