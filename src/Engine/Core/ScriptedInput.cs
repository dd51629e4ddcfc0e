using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// Input for tests and bots: hold and release keys, press and move the pointer, now or at a chosen frame
/// (<see cref="At"/> runs its action just before that frame reads input). A tap holds a key for exactly one
/// frame; taps of a key that is still down queue up, each after a frame with the key up, so every tap is
/// seen going down. A quick tap or click goes down and up again between two frames, as a tap shorter
/// than a frame does: the next frame sees it go down without ever seeing it held.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputState wanted = new();
    readonly int[] pendingTaps = new int[InputState.keyCount];
    readonly bool[] heldByTap = new bool[InputState.keyCount];
    readonly bool[] releasedNow = new bool[InputState.keyCount];
    readonly List<(int frame, Action<ScriptedInput> action)> schedule = new();
    int pendingClicks;
    bool pointerHeldByClick;

    /// <summary>Holds <paramref name="key"/> from the next poll until <see cref="Release"/>.</summary>
    public void Hold(Key key) => wanted.SetKey(key, true);

    /// <summary>Lets <paramref name="key"/> go from the next poll; one not held stays up.</summary>
    public void Release(Key key) => wanted.SetKey(key, false);

    /// <summary>Queues one tap: <paramref name="key"/> is held for one frame, then up for at least one before the next tap.
    /// A number that names no key throws, naming the key.</summary>
    public void Tap(Key key) => pendingTaps[InputState.KeyIndex(key)]++;

    /// <summary>Down and up before the next frame reads input: that frame sees it go down and up, never held.</summary>
    public void QuickTap(Key key) => wanted.PressKey(key);

    /// <summary>Moves the pointer to <paramref name="position"/> (window pixels, y up) and holds its primary button.</summary>
    public void PointerDown(Vector2 position)
    {
        wanted.pointerPosition = position;
        wanted.SetMouseButton(0, true);
    }

    /// <summary>Moves the pointer to <paramref name="position"/>, held or not.</summary>
    public void PointerMove(Vector2 position) => wanted.pointerPosition = position;

    /// <summary>Tilts the gamepad's left stick (connecting a pad if none was).</summary>
    public void Stick(Vector2 tilt)
    {
        wanted.padConnected = true;
        wanted.leftStick = tilt;
    }

    /// <summary>Plugs a gamepad in or pulls it out; pulled out, its stick rests and its buttons are up.</summary>
    public void ConnectPad(bool connected)
    {
        wanted.padConnected = connected;
        if (connected) return;
        wanted.leftStick = Vector2.Zero;
        for (var key = Key.PadUp; key <= Key.PadBack; key++) wanted.SetKey(key, false);
    }
    /// <summary>Lets the primary button go, where the pointer is.</summary>
    public void PointerUp() => wanted.SetMouseButton(0, false);

    /// <summary>Presses the pointer at <paramref name="position"/> for one frame.</summary>
    public void Click(Vector2 position)
    {
        wanted.pointerPosition = position;
        pendingClicks++;
    }

    /// <summary>Presses and releases the pointer at <paramref name="position"/> before the next frame reads it.</summary>
    public void QuickClick(Vector2 position)
    {
        wanted.pointerPosition = position;
        wanted.PressMouseButton(0);
    }

    /// <summary>Runs <paramref name="action"/> just before frame <paramref name="frame"/> (<see cref="Time.frameCount"/>) reads its
    /// input, so what it holds or taps counts in that frame. A frame already past never comes: the action never runs.</summary>
    public void At(int frame, Action<ScriptedInput> action) => schedule.Add((frame, action));

    /// <inheritdoc/>
    public void Poll(InputState state)
    {
        for (int k = 0; k < heldByTap.Length; k++)
        {
            releasedNow[k] = heldByTap[k];
            if (!heldByTap[k]) continue;
            heldByTap[k] = false;
            wanted.keys[k] = false;
        }
        bool pointerReleasedNow = pointerHeldByClick;
        if (pointerHeldByClick) wanted.SetMouseButton(0, false);
        pointerHeldByClick = false;

        RunSchedule(Time.frameCount);

        for (int k = 0; k < pendingTaps.Length; k++)
        {
            if (pendingTaps[k] == 0 || releasedNow[k]) continue;
            pendingTaps[k]--;
            heldByTap[k] = true;
            wanted.keys[k] = true;
        }
        if (pendingClicks > 0 && !pointerReleasedNow)
        {
            pendingClicks--;
            pointerHeldByClick = true;
            wanted.SetMouseButton(0, true);
        }
        state.CopyFrom(wanted);
        wanted.ClearPresses();
    }

    void RunSchedule(int frame)
    {
        for (int i = 0; i < schedule.Count; i++)
        {
            if (schedule[i].frame != frame) continue;
            var action = schedule[i].action;
            schedule.RemoveAt(i--);
            action(this);
        }
    }
}
