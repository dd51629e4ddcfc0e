namespace Stackslide.Fuzz;

/// <summary>What a player does to a running level besides steering.</summary>
public enum FuzzEventKind
{
    /// <summary>Escape opens the pause menu; Escape again after the event's length resumes.</summary>
    Pause,
    /// <summary>The window loses the keyboard for the event's length; back, the player resumes with Escape.</summary>
    FocusLoss,
    /// <summary>Escape, then Restart level in the pause menu.</summary>
    Restart,
    /// <summary>Escape, Settings, a press on each row the event names, back, resume.</summary>
    Settings,
}
