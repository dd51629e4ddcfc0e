namespace Stackslide.Engine.Core;

/// <summary>
/// Passes a backend's input through and, while it has a tape, records every frame it reads onto it (the
/// frame's length as the runtime took it, the input, the focus). Between tapes it keeps the last input it
/// saw, so a tape begun mid-run starts from what is held.
/// </summary>
public sealed class TapeRecorder(IInputSource? inner) : IInputSource
{
    readonly InputState seen = new();

    /// <summary>The tape being recorded onto; null between <see cref="Stop"/> and the next <see cref="Start"/>.</summary>
    public InputTape? tape { get; private set; }

    /// <summary>Starts <paramref name="onto"/> over from what is held now and the focus, and records onto it from the next
    /// poll; a tape recorded onto before is simply no longer written.</summary>
    public void Start(InputTape onto)
    {
        tape = onto;
        onto.Begin(seen, Screen.focused);
    }

    /// <summary>Stops recording; the tape keeps the frames recorded so far.</summary>
    public void Stop() => tape = null;

    /// <summary>Polls the backend (none: the input stays as it was), then records the frame onto the tape.</summary>
    public void Poll(InputState state)
    {
        inner?.Poll(state);
        tape?.Record(Time.unscaledDeltaTime, state, Screen.focused);
        seen.CopyFrom(state);
    }
}
