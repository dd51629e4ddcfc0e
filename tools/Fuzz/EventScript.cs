using System.Collections;
using Stackslide.Engine.Backends.Headless;
using TamrinGUI;

namespace Stackslide.Fuzz;

/// <summary>
/// Does what a case's events say, as a player would, through the host's input alone (Escape, the arrows
/// and Enter on the menus, the window's focus), so that a recording of the input plays the case again:
/// one event at a time, in the order of their times, each over as many frames as it takes.
/// An event meets the game in whatever state it is (a level not yet started, ended, loading) and does
/// only what a player could there: Escape on an ended level opens nothing, so nothing follows it.
/// </summary>
public sealed class EventScript(FuzzCase fuzzCase, HeadlessHost host)
{
    int next;
    IEnumerator? running;

    /// <summary>Real seconds an event's work may go on after its last frame (a setting applied as the game next draws).</summary>
    public const double Settle = 1;
    double lastBusy = double.NegativeInfinity;

    /// <summary>True from an event's first frame to <see cref="Settle"/> seconds after its last.</summary>
    public bool busy { get; private set; }

    /// <summary>Call once before each frame, with the real time the frame starts at.</summary>
    public void BeforeFrame(double now)
    {
        if (running == null && next < fuzzCase.events.Count && now >= fuzzCase.events[next].at)
            running = Play(fuzzCase.events[next++]);
        if (running != null)
        {
            lastBusy = now;
            if (!running.MoveNext()) running = null;
        }
        busy = now - lastBusy <= Settle;
    }

    IEnumerator Play(FuzzEvent e)
    {
        switch (e.kind)
        {
            case FuzzEventKind.FocusLoss:
                Screen.focused = false;
                foreach (var wait in Wait(e.length)) yield return wait;
                Screen.focused = true;
                break;
            default:
                foreach (var frame in Press(Key.Escape)) yield return frame;
                break;
        }
        if (!GamePause.paused) yield break;
        switch (e.kind)
        {
            case FuzzEventKind.Pause:
                foreach (var wait in Wait(e.length)) yield return wait;
                break;
            case FuzzEventKind.Restart:
                foreach (var frame in Choose(PauseMenuRestart)) yield return frame;
                yield break;
            case FuzzEventKind.Settings:
                foreach (var frame in Choose(PauseMenuSettings)) yield return frame;
                var focus = 0;
                for (var row = 0; row < SettingsScreen.rows.Length; row++)
                {
                    if ((e.rows & (1 << row)) == 0) continue;
                    for (; focus < row; focus++)
                        foreach (var frame in Press(Key.DownArrow)) yield return frame;
                    foreach (var frame in Press(Key.Enter)) yield return frame;
                }
                // Back to the pause menu, then resumed below.
                foreach (var frame in Press(Key.Escape)) yield return frame;
                break;
        }
        if (GamePause.paused) host.input.Tap(Key.Escape);
        yield return null;
    }

    // The pause menu's buttons from the top, its focus on the first as it opens.
    const int PauseMenuRestart = 1, PauseMenuSettings = 2;

    /// <summary>Down to the pause menu's button at <paramref name="index"/> and Enter on it.</summary>
    IEnumerable<object?> Choose(int index)
    {
        for (var i = 0; i < index; i++)
            foreach (var frame in Press(Key.DownArrow)) yield return frame;
        foreach (var frame in Press(Key.Enter)) yield return frame;
    }

    /// <summary>A tap of <paramref name="key"/>: a frame with it down and one with it up again.</summary>
    IEnumerable<object?> Press(Key key)
    {
        host.input.Tap(key);
        yield return null;
        yield return null;
    }

    static IEnumerable<object?> Wait(float seconds)
    {
        var until = Time.unscaledTimeAsDouble + seconds;
        while (Time.unscaledTimeAsDouble < until) yield return null;
    }
}
