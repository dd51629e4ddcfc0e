namespace TamrinGUI;

/// <summary>
/// Holds an end panel back while the clash that ended the level is still playing (<see cref="LevelEndFeedback.isShowingEnd"/>),
/// so the player sees the crash, the burst and the winner before any card covers them. Any press shows the
/// panel at once. It shows late in the frame, after every button and key has read the input, so the press that
/// skips the wait does not also press the panel's button.
/// </summary>
public sealed class EndPanelHold : Behaviour
{
    /// <summary>What is shown of the level's end; none: a panel shows when asked.</summary>
    public LevelEndFeedback? end;

    [NonSerialized] Action? waiting;

    /// <summary>A panel is asked for and not yet shown.</summary>
    public bool isHolding => waiting != null;

    /// <summary>Runs <paramref name="show"/> now, or once the level's end has been seen; a later call replaces an earlier one.</summary>
    public void Show(Action show)
    {
        if (end is { isShowingEnd: true }) waiting = show;
        else show();
    }

    protected override void LateUpdate()
    {
        if (waiting == null || end is { isShowingEnd: true } && !Input.anyKeyDown) return;
        var show = waiting;
        waiting = null;
        show();
    }
}
