using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// Keys (a gamepad's buttons among them), the left stick and the primary pointer (the mouse, button 0) for the current frame. "Down" and "Up" are true in
/// the one frame in which the key or button changed, from what the backend holds and what it saw go down
/// since the last frame: a tap shorter than a frame is down and up in the same frame, never lost.
/// </summary>
public static class Input
{
    static InputSystem system => Runtime.current.input;

    /// <summary>The primary pointer in window pixels, origin at the bottom-left, y up; where it was last seen when it
    /// leaves the window. Read once a frame: the same all frame long.</summary>
    public static Vector2 mousePosition => system.now.pointerPosition;

    /// <summary>The first connected gamepad's left stick, each axis −1…1, y up.</summary>
    public static Vector2 leftStick => system.now.leftStick;

    /// <summary>Whether a gamepad is connected this frame; without one the pad keys read as up and the stick as zero.</summary>
    public static bool padConnected => system.now.padConnected;

    /// <summary>True while <paramref name="key"/> is held this frame; keyboard keys read as up while a reader has
    /// taken the keyboard. A number that names no key throws.</summary>
    public static bool GetKey(Key key) => GetKey(key, null);

    /// <summary>As <see cref="GetKey(Key)"/>, read by <paramref name="reader"/>: the owner of the keyboard sees its keys held.</summary>
    public static bool GetKey(Key key, object? reader) => !Withheld(key, reader) && system.now.keys[InputState.KeyIndex(key)];

    /// <summary>True in the one frame <paramref name="key"/> went down, also for a tap already up again; false while another
    /// reader has taken the keyboard.</summary>
    public static bool GetKeyDown(Key key) => GetKeyDown(key, null);

    /// <summary>As <see cref="GetKeyDown(Key)"/>, read by <paramref name="reader"/>: the owner of the keyboard sees its keys.</summary>
    public static bool GetKeyDown(Key key, object? reader)
    {
        var s = system;
        return !Withheld(key, reader) && s.now.KeyWentDown(s.before, InputState.KeyIndex(key));
    }

    /// <summary>True in the one frame <paramref name="key"/> was let go (a tap within one frame included); false while
    /// a reader has taken the keyboard.</summary>
    public static bool GetKeyUp(Key key) => GetKeyUp(key, null);

    /// <summary>As <see cref="GetKeyUp(Key)"/>, read by <paramref name="reader"/>: the owner of the keyboard sees its keys let go.</summary>
    public static bool GetKeyUp(Key key, object? reader)
    {
        var s = system;
        return !Withheld(key, reader) && s.now.KeyWentUp(s.before, InputState.KeyIndex(key));
    }

    /// <summary>
    /// A field being typed into takes the keyboard, so its letters, digits, Enter and Escape steer, pause or
    /// play nothing else: until it lets go (or goes inactive), the keyboard's keys read as up to every other
    /// reader. A gamepad's buttons still read.
    /// </summary>
    public static void TakeKeyboard(object owner) => (system.keyboardOwner, system.keyboardLetGo) = (owner, false);

    /// <summary>Gives the keyboard back from the next frame on.</summary>
    public static void ReleaseKeyboard(object owner)
    {
        var s = system;
        if (ReferenceEquals(s.keyboardOwner, owner)) s.keyboardLetGo = true;
    }

    /// <summary>True while some reader holds the keyboard (through the frame it lets go in).</summary>
    public static bool keyboardTaken => system.keyboardOwner != null;

    static bool Withheld(Key key, object? reader)
    {
        var owner = system.keyboardOwner;
        return owner != null && key < Key.PadUp && !ReferenceEquals(owner, reader);
    }

    /// <summary>True while pointer button <paramref name="button"/> (0 primary, 1 secondary, 2 middle) is held; any other
    /// number throws. Taking the keyboard does not withhold the buttons.</summary>
    public static bool GetMouseButton(int button) => system.now.mouseButtons[InputState.ButtonIndex(button)];

    /// <summary>True in the one frame <paramref name="button"/> went down, a click within one frame included.</summary>
    public static bool GetMouseButtonDown(int button)
    {
        var s = system;
        return s.now.ButtonWentDown(s.before, InputState.ButtonIndex(button));
    }

    /// <summary>True in the one frame <paramref name="button"/> was let go, a click within one frame included.</summary>
    public static bool GetMouseButtonUp(int button)
    {
        var s = system;
        return s.now.ButtonWentUp(s.before, InputState.ButtonIndex(button));
    }

    /// <summary>Some key (a pad button included) or pointer button is held this frame; while a reader has taken the
    /// keyboard, as for <see cref="GetKey(Key)"/>, its keys do not count (what is typed presses nothing else).</summary>
    public static bool anyKey
    {
        get
        {
            var s = system;
            return s.anyOtherKey || s.anyKeyboardKey && s.keyboardOwner == null;
        }
    }

    /// <summary>Any key or mouse button went down this frame; keyboard keys not while a reader has taken the keyboard.</summary>
    public static bool anyKeyDown
    {
        get
        {
            var s = system;
            return s.anyOtherKeyDown || s.anyKeyboardKeyDown && s.keyboardOwner == null;
        }
    }
}
