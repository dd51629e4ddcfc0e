using System.Numerics;
using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;
using RlPad = Raylib_cs.GamepadButton;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Reads raylib's keyboard and mouse into the engine's input each frame; the pointer is flipped to a
/// bottom-left origin. raylib keeps only what is held at each of its polls, so a tap that went down and
/// up between two of them would be lost. Keys it also queues as they go down; buttons it does not, so
/// the host polls raylib several times while it waits out a frame, and <see cref="Sample"/> after each
/// poll keeps every press seen, until the frame's <see cref="Poll"/> hands them over. The gamepad read is
/// the first one raylib finds at each poll, so a pad plugged in (or swapped) while the game runs is used at once.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    static readonly (Key key, RlKey raylib)[] map = BuildMap();
    static readonly Key[] byRaylib = BuildLookup();
    const int MaxPads = 4;

    static readonly (Key key, RlPad raylib)[] padMap =
    [
        (Key.PadUp, RlPad.LeftFaceUp), (Key.PadDown, RlPad.LeftFaceDown), (Key.PadLeft, RlPad.LeftFaceLeft),
        (Key.PadRight, RlPad.LeftFaceRight), (Key.PadSouth, RlPad.RightFaceDown), (Key.PadEast, RlPad.RightFaceRight),
        (Key.PadWest, RlPad.RightFaceLeft), (Key.PadNorth, RlPad.RightFaceUp), (Key.PadStart, RlPad.MiddleRight),
        (Key.PadBack, RlPad.MiddleLeft),
    ];

    readonly InputState pending = new();

    /// <summary>Notes what went down at raylib's last poll; call after each one (raylib forgets at the next).</summary>
    public void Sample()
    {
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            if (code > 0 && code < byRaylib.Length && byRaylib[code] != Key.None) pending.PressKey(byRaylib[code]);
        for (int button = 0; button < InputState.mouseButtonCount; button++)
            if (IsMouseButtonPressed((Raylib_cs.MouseButton)button)) pending.PressMouseButton(button);
        int pad = FirstPad();
        if (pad < 0) return;
        foreach (var (key, raylib) in padMap)
            if (IsGamepadButtonPressed(pad, raylib)) pending.PressKey(key);
    }

    static int FirstPad()
    {
        for (int pad = 0; pad < MaxPads; pad++)
            if (IsGamepadAvailable(pad)) return pad;
        return -1;
    }

    /// <summary>Whether <paramref name="key"/> went down since the last frame (for the host's own keys).</summary>
    public bool WentDown(Key key) => pending.keyPresses[(int)key];

    /// <summary>
    /// Samples once more, then writes the keys, mouse buttons, pointer (bottom-left origin, screen pixels) and first
    /// gamepad as they are now into <paramref name="state"/>, with every press seen since the last poll; then forgets
    /// those presses.
    /// </summary>
    public void Poll(InputState state)
    {
        Sample();
        foreach (var (key, raylib) in map) state.SetKey(key, IsKeyDown(raylib));
        for (int button = 0; button < InputState.mouseButtonCount; button++)
            state.SetMouseButton(button, IsMouseButtonDown((Raylib_cs.MouseButton)button));
        state.pointerPosition = new Vector2(GetMouseX(), GetScreenHeight() - GetMouseY());
        int pad = FirstPad();
        state.padConnected = pad >= 0;
        foreach (var (key, raylib) in padMap) state.SetKey(key, pad >= 0 && IsGamepadButtonDown(pad, raylib));
        // raylib's stick y points down, as its screen does.
        state.leftStick = pad < 0 ? Vector2.Zero : new Vector2(
            GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX), -GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
        for (int k = 0; k < pending.keyPresses.Length; k++)
            if (pending.keyPresses[k]) state.PressKey((Key)k);
        for (int button = 0; button < InputState.mouseButtonCount; button++)
            if (pending.mouseButtonPresses[button]) state.PressMouseButton(button);
        pending.ClearPresses();
    }

    static Key[] BuildLookup()
    {
        var lookup = new Key[(int)map.Max(pair => pair.raylib) + 1];
        foreach (var (key, raylib) in map) lookup[(int)raylib] = key;
        return lookup;
    }

    static (Key, RlKey)[] BuildMap()
    {
        var pairs = new List<(Key, RlKey)>();
        for (var key = Key.A; key <= Key.Z; key++) pairs.Add((key, RlKey.A + (key - Key.A)));
        for (var key = Key.Alpha0; key <= Key.Alpha9; key++) pairs.Add((key, RlKey.Zero + (key - Key.Alpha0)));
        for (var key = Key.F1; key <= Key.F12; key++) pairs.Add((key, RlKey.F1 + (key - Key.F1)));
        for (var key = Key.Keypad0; key <= Key.Keypad9; key++) pairs.Add((key, RlKey.Kp0 + (key - Key.Keypad0)));
        pairs.AddRange(new (Key, RlKey)[]
        {
            (Key.Space, RlKey.Space), (Key.Enter, RlKey.Enter), (Key.Escape, RlKey.Escape), (Key.Tab, RlKey.Tab),
            (Key.Backspace, RlKey.Backspace), (Key.Delete, RlKey.Delete), (Key.Insert, RlKey.Insert), (Key.Home, RlKey.Home),
            (Key.End, RlKey.End), (Key.PageUp, RlKey.PageUp), (Key.PageDown, RlKey.PageDown),
            (Key.LeftShift, RlKey.LeftShift), (Key.RightShift, RlKey.RightShift), (Key.LeftControl, RlKey.LeftControl),
            (Key.RightControl, RlKey.RightControl), (Key.LeftAlt, RlKey.LeftAlt), (Key.RightAlt, RlKey.RightAlt),
            (Key.UpArrow, RlKey.Up), (Key.DownArrow, RlKey.Down), (Key.LeftArrow, RlKey.Left), (Key.RightArrow, RlKey.Right),
            (Key.Minus, RlKey.Minus), (Key.Equals, RlKey.Equal), (Key.Comma, RlKey.Comma), (Key.Period, RlKey.Period),
            (Key.Slash, RlKey.Slash), (Key.Backslash, RlKey.Backslash), (Key.Semicolon, RlKey.Semicolon), (Key.Quote, RlKey.Apostrophe),
            (Key.LeftBracket, RlKey.LeftBracket), (Key.RightBracket, RlKey.RightBracket), (Key.BackQuote, RlKey.Grave),
            (Key.KeypadEnter, RlKey.KpEnter), (Key.KeypadPlus, RlKey.KpAdd), (Key.KeypadMinus, RlKey.KpSubtract),
        });
        return pairs.ToArray();
    }
}
