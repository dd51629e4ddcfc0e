using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>The runtime's input: what <see cref="Input"/> answers with, polled from the source first in every frame.</summary>
public sealed class InputSystem : EngineSystem
{
    internal readonly InputState now = new(), before = new();
    // Keyboard keys apart from pad and pointer buttons: a field that takes the keyboard mid-frame withholds them at once.
    internal bool anyKeyboardKey, anyKeyboardKeyDown, anyOtherKey, anyOtherKeyDown;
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
        anyKeyboardKey = anyKeyboardKeyDown = anyOtherKey = anyOtherKeyDown = false;
        for (int i = 1; i < (int)Key.PadUp; i++)
        {
            anyKeyboardKey |= now.keys[i];
            anyKeyboardKeyDown |= now.KeyWentDown(before, i);
        }
        for (int i = (int)Key.PadUp; i < now.keys.Length; i++)
        {
            anyOtherKey |= now.keys[i];
            anyOtherKeyDown |= now.KeyWentDown(before, i);
        }
        for (int i = 0; i < InputState.mouseButtonCount; i++)
        {
            anyOtherKey |= now.mouseButtons[i];
            anyOtherKeyDown |= now.ButtonWentDown(before, i);
        }
    }
}
