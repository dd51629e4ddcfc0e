namespace Stackslide.Engine.Core;

/// <summary>
/// Passes a backend's input through and, while it has a tape, records every frame it reads onto it (the
/// frame's length as the runtime took it, the input, the focus). Between tapes it keeps the last input it
/// saw, so a tape begun mid-run starts from what is held.
/// </summary>
public sealed class TapeRecorder(IInputSource? inner) : IInputSource
{
    readonly InputState seen = new();

    public InputTape? tape { get; private set; }

    public void Start(InputTape onto)
    {
        tape = onto;
        onto.Begin(seen, Screen.focused);
    }

    public void Stop() => tape = null;

    public void Poll(InputState state)
    {
        inner?.Poll(state);
        tape?.Record(Time.unscaledDeltaTime, state, Screen.focused);
        seen.CopyFrom(state);
    }
}
