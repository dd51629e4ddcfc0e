using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// Keys and the primary pointer (the mouse, button 0) for the current frame. "Down" and "Up" are true in
/// the one frame in which the key or button changed; they are derived from what the backend holds.
/// </summary>
public static class Input
{
    static readonly InputState now = new(), before = new();

    public static Vector2 mousePosition => now.pointerPosition;

    public static bool GetKey(Key key) => now.keys[(int)key];
    public static bool GetKeyDown(Key key) => now.keys[(int)key] && !before.keys[(int)key];
    public static bool GetKeyUp(Key key) => !now.keys[(int)key] && before.keys[(int)key];

    public static bool GetMouseButton(int button) => now.mouseButtons[button];
    public static bool GetMouseButtonDown(int button) => now.mouseButtons[button] && !before.mouseButtons[button];
    public static bool GetMouseButtonUp(int button) => !now.mouseButtons[button] && before.mouseButtons[button];

    public static bool anyKey { get; private set; }

    /// <summary>Any key or mouse button went down this frame.</summary>
    public static bool anyKeyDown { get; private set; }

    internal static void Reset()
    {
        now.Clear();
        before.Clear();
        now.pointerPosition = before.pointerPosition = Vector2.Zero;
        anyKey = anyKeyDown = false;
    }

    internal static void BeginFrame(IInputSource? source)
    {
        before.CopyFrom(now);
        source?.Poll(now);
        anyKey = anyKeyDown = false;
        for (int i = 1; i < now.keys.Length; i++)
        {
            anyKey |= now.keys[i];
            anyKeyDown |= now.keys[i] && !before.keys[i];
        }
        for (int i = 0; i < InputState.mouseButtonCount; i++)
        {
            anyKey |= now.mouseButtons[i];
            anyKeyDown |= now.mouseButtons[i] && !before.mouseButtons[i];
        }
    }
}
