using System.Collections;
using Stackslide.Engine.Backends.Headless;
using TamrinGUI;

namespace Stackslide.Fuzz;

/// <summary>
/// Does what a case's events say, as a player would, through the host's input and the menus' own
/// buttons: one event at a time, in the order of their times, each over as many frames as it takes.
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
                host.input.Tap(Key.Escape);
                yield return null;
                yield return null;
                break;
        }
        if (Pause() is not { } pause) yield break;
        switch (e.kind)
        {
            case FuzzEventKind.Pause:
                foreach (var wait in Wait(e.length)) yield return wait;
                break;
            case FuzzEventKind.Restart:
                pause.RestartLevel();
                yield break;
            case FuzzEventKind.Settings:
                pause.OpenSettings();
                yield return null;
                var screen = pause.settingsScreen.GetComponent<SettingsScreen>()!;
                for (var row = 0; row < SettingsScreen.rows.Length; row++)
                    if ((e.rows & (1 << row)) != 0) screen.Press(row);
                yield return null;
                // Back to the pause menu, then resumed below.
                host.input.Tap(Key.Escape);
                yield return null;
                yield return null;
                break;
        }
        if (GamePause.paused) host.input.Tap(Key.Escape);
        yield return null;
    }

    /// <summary>The open pause menu's owner; none when the game did not pause (an ended level, a scene between).</summary>
    static GamePause? Pause() => GamePause.paused && UIManager.instance?.GetComponent<GamePause>() is { } pause ? pause : null;

    static IEnumerable<object?> Wait(float seconds)
    {
        var until = Time.unscaledTimeAsDouble + seconds;
        while (Time.unscaledTimeAsDouble < until) yield return null;
    }
}
