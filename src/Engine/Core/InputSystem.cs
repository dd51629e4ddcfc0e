using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>The runtime's input: what <see cref="Input"/> answers with, polled from the source first in every frame.</summary>
public sealed class InputSystem : EngineSystem
{
    internal readonly InputState now = new(), before = new();
    internal bool anyKey, anyKeyDown;
    internal object? keyboardOwner;
    internal bool keyboardLetGo;

    /// <summary>Where each frame's input comes from (the window's devices, a tape, a script); null: everything stays as it
    /// was last polled, only the presses are forgotten.</summary>
    public IInputSource? source { get; set; }

    /// <summary>Polls the source once, before anything reads the frame, so every reader sees the same input all frame.</summary>
    public override void BeginFrame()
    {
        // Let go during a frame, the keyboard comes back with the next one, so the Escape or Enter that ended
        // the typing pauses or presses nothing else; a field that went away while typing gives it back too.
        if (keyboardLetGo || keyboardOwner is Behaviour { isActiveAndEnabled: false }) (keyboardOwner, keyboardLetGo) = (null, false);
        before.CopyFrom(now);
        now.ClearPresses();
        source?.Poll(now);
        anyKey = anyKeyDown = false;
        for (int i = 1; i < now.keys.Length; i++)
        {
            anyKey |= now.keys[i];
            anyKeyDown |= now.KeyWentDown(before, i);
        }
        for (int i = 0; i < InputState.mouseButtonCount; i++)
        {
            anyKey |= now.mouseButtons[i];
            anyKeyDown |= now.ButtonWentDown(before, i);
        }
    }
}
