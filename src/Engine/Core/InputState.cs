using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>What an input backend reports for one frame: which keys and buttons are held, and the pointer.</summary>
public sealed class InputState
{
    public const int mouseButtonCount = 3;

    internal static readonly int keyCount = Enum.GetValues<Key>().Length;

    internal readonly bool[] keys = new bool[keyCount];
    internal readonly bool[] mouseButtons = new bool[mouseButtonCount];

    /// <summary>The pointer in pixels, origin at the bottom-left of the window, y up.</summary>
    public Vector2 pointerPosition { get; set; }

    public void SetKey(Key key, bool held) => keys[(int)key] = held;
    public bool IsKeyHeld(Key key) => keys[(int)key];
    public void SetMouseButton(int button, bool held) => mouseButtons[button] = held;
    public bool IsMouseButtonHeld(int button) => mouseButtons[button];

    internal void CopyFrom(InputState other)
    {
        Array.Copy(other.keys, keys, keys.Length);
        Array.Copy(other.mouseButtons, mouseButtons, mouseButtons.Length);
        pointerPosition = other.pointerPosition;
    }
}
