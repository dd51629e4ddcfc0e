using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// What an input backend reports for one frame: which keys and buttons are held, which went down since
/// the last poll (a tap shorter than a frame goes down and is already up again when the frame reads it),
/// and the pointer.
/// </summary>
public sealed class InputState
{
    /// <summary>Pointer buttons reported: 0 primary, 1 secondary, 2 middle.</summary>
    public const int mouseButtonCount = 3;

    internal static readonly int keyCount = Enum.GetValues<Key>().Length;

    internal readonly bool[] keys = new bool[keyCount];
    internal readonly bool[] mouseButtons = new bool[mouseButtonCount];
    internal readonly bool[] keyPresses = new bool[keyCount];
    internal readonly bool[] mouseButtonPresses = new bool[mouseButtonCount];

    /// <summary>The pointer in pixels, origin at the bottom-left of the window, y up.</summary>
    public Vector2 pointerPosition { get; set; }

    /// <summary>The first connected gamepad's left stick, each axis −1…1, y up; zero with no pad.</summary>
    public Vector2 leftStick { get; set; }

    /// <summary>Whether a gamepad is connected; pads come and go while the game runs.</summary>
    public bool padConnected { get; set; }

    /// <summary>Whether <paramref name="key"/> is held now; a backend sets every key it reports on each poll. A number that names no key throws.</summary>
    public void SetKey(Key key, bool held) => keys[KeyIndex(key)] = held;

    /// <summary>Whether <paramref name="key"/> was reported held.</summary>
    public bool IsKeyHeld(Key key) => keys[KeyIndex(key)];

    /// <summary>Whether pointer button <paramref name="button"/> (0 … <see cref="mouseButtonCount"/> − 1) is held now.</summary>
    public void SetMouseButton(int button, bool held) => mouseButtons[ButtonIndex(button)] = held;

    /// <summary>Whether pointer button <paramref name="button"/> was reported held.</summary>
    public bool IsMouseButtonHeld(int button) => mouseButtons[ButtonIndex(button)];

    /// <summary>The key went down since the last poll, whether or not it is still held.</summary>
    public void PressKey(Key key) => keyPresses[KeyIndex(key)] = true;

    /// <summary>The button went down since the last poll, whether or not it is still held.</summary>
    public void PressMouseButton(int button) => mouseButtonPresses[ButtonIndex(button)] = true;

    /// <summary>The key's slot; a number that names no key (a cast from a bad setting) is refused here,
    /// by name, rather than as an index error deep inside a frame.</summary>
    internal static int KeyIndex(Key key) => (uint)key < (uint)keyCount
        ? (int)key
        : throw new ArgumentOutOfRangeException(nameof(key), (int)key, $"not a key the engine reports (0 to {keyCount - 1})");

    internal static int ButtonIndex(int button) => (uint)button < mouseButtonCount
        ? button
        : throw new ArgumentOutOfRangeException(nameof(button), button, $"not a mouse button (0 to {mouseButtonCount - 1})");

    internal bool KeyWentDown(InputState before, int key) => keyPresses[key] || keys[key] && !before.keys[key];
    internal bool KeyWentUp(InputState before, int key) => !keys[key] && (before.keys[key] || keyPresses[key]);
    internal bool ButtonWentDown(InputState before, int button) => mouseButtonPresses[button] || mouseButtons[button] && !before.mouseButtons[button];
    internal bool ButtonWentUp(InputState before, int button) => !mouseButtons[button] && (before.mouseButtons[button] || mouseButtonPresses[button]);

    internal void CopyFrom(InputState other)
    {
        Array.Copy(other.keys, keys, keys.Length);
        Array.Copy(other.mouseButtons, mouseButtons, mouseButtons.Length);
        Array.Copy(other.keyPresses, keyPresses, keyPresses.Length);
        Array.Copy(other.mouseButtonPresses, mouseButtonPresses, mouseButtonPresses.Length);
        pointerPosition = other.pointerPosition;
        leftStick = other.leftStick;
        padConnected = other.padConnected;
    }

    /// <summary>Forgets the presses: each poll reports those since the one before.</summary>
    internal void ClearPresses()
    {
        Array.Clear(keyPresses);
        Array.Clear(mouseButtonPresses);
    }
}
