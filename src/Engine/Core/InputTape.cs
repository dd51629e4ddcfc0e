using System.Buffers.Binary;

namespace Stackslide.Engine.Core;

/// <summary>
/// A bounded recording of the frames a runtime was given: the input held as it began, then each frame's
/// length and input, coded compactly in one buffer made with the tape. A length is written only when it
/// changes and a stretch of frames without input is one count; a frame with input holds only what changed
/// since the frame before (a key or button going down or up, a press, the pointer, the stick, the pad, the
/// focus). Recording a frame allocates nothing; once the buffer is full the tape takes no more frames and
/// says so (<see cref="full"/>), keeping every frame before. <see cref="TapePlayer"/> plays the bytes back.
/// </summary>
public sealed class InputTape(int capacity = InputTape.defaultCapacity)
{
    /// <summary>About an hour of window frames, each of its own length.</summary>
    public const int defaultCapacity = 1 << 20;

    internal const byte EndOfFrame = 0, Idle = 1, Length = 2, KeyFlip = 3, KeyPress = 4, ButtonFlip = 5, ButtonPress = 6,
        Pointer = 7, Stick = 8, PadFlip = 9, FocusFlip = 10;

    // The longest one frame can write: a count, a length, every key and button flipped and pressed, the rest.
    static readonly int longestFrame = 6 + 5 + InputState.keyCount * 6 + InputState.mouseButtonCount * 4 + 9 + 9 + 3;

    readonly byte[] bytes = new byte[Math.Max(capacity, longestFrame * 2)];
    readonly InputState last = new(), empty = new();
    bool lastFocused;
    float length = float.NaN;
    int size, idle;

    /// <summary>Frames recorded since <see cref="Begin"/>.</summary>
    public int frameCount { get; private set; }

    /// <summary>The buffer ran out: frames after <see cref="frameCount"/> were not kept.</summary>
    public bool full { get; private set; }

    /// <summary>Starts over, from the input held now (presses aside) and the focus.</summary>
    public void Begin(InputState held, bool focused)
    {
        size = idle = frameCount = 0;
        full = false;
        length = float.NaN;
        last.CopyFrom(empty);
        lastFocused = true;
        WriteChanges(held, focused, presses: false);
        Put(EndOfFrame);
        last.ClearPresses();
    }

    /// <summary>Adds one frame: its length and the input it read.</summary>
    public void Record(float frameLength, InputState now, bool focused)
    {
        if (full) return;
        if (bytes.Length - size < longestFrame)
        {
            full = true;
            return;
        }
        if (BitConverter.SingleToInt32Bits(frameLength) != BitConverter.SingleToInt32Bits(length))
        {
            FlushIdle();
            Put(Length);
            PutFloat(frameLength);
            length = frameLength;
        }
        if (Changed(now, focused))
        {
            FlushIdle();
            WriteChanges(now, focused, presses: true);
            Put(EndOfFrame);
        }
        else idle++;
        frameCount++;
    }

    /// <summary>The recording so far, as <see cref="TapePlayer.Cue"/> takes it.</summary>
    public byte[] ToArray()
    {
        FlushIdle();
        return bytes.AsSpan(0, size).ToArray();
    }

    bool Changed(InputState now, bool focused)
    {
        if (focused != lastFocused || now.padConnected != last.padConnected || now.pointerPosition != last.pointerPosition || now.leftStick != last.leftStick) return true;
        for (int k = 0; k < now.keys.Length; k++)
            if (now.keys[k] != last.keys[k] || now.keyPresses[k]) return true;
        for (int b = 0; b < now.mouseButtons.Length; b++)
            if (now.mouseButtons[b] != last.mouseButtons[b] || now.mouseButtonPresses[b]) return true;
        return false;
    }

    void WriteChanges(InputState now, bool focused, bool presses)
    {
        for (int k = 0; k < now.keys.Length; k++)
        {
            if (now.keys[k] != last.keys[k]) PutItem(KeyFlip, k);
            if (presses && now.keyPresses[k]) PutItem(KeyPress, k);
        }
        for (int b = 0; b < now.mouseButtons.Length; b++)
        {
            if (now.mouseButtons[b] != last.mouseButtons[b]) PutItem(ButtonFlip, b);
            if (presses && now.mouseButtonPresses[b]) PutItem(ButtonPress, b);
        }
        if (now.pointerPosition != last.pointerPosition)
        {
            Put(Pointer);
            PutFloat(now.pointerPosition.X);
            PutFloat(now.pointerPosition.Y);
        }
        if (now.leftStick != last.leftStick)
        {
            Put(Stick);
            PutFloat(now.leftStick.X);
            PutFloat(now.leftStick.Y);
        }
        if (now.padConnected != last.padConnected) Put(PadFlip);
        if (focused != lastFocused) Put(FocusFlip);
        last.CopyFrom(now);
        lastFocused = focused;
    }

    void FlushIdle()
    {
        if (idle == 0) return;
        PutItem(Idle, idle);
        idle = 0;
    }

    void PutItem(byte tag, int number)
    {
        Put(tag);
        for (uint n = (uint)number; ; n >>= 7)
        {
            if (n < 0x80)
            {
                Put((byte)n);
                return;
            }
            Put((byte)(n | 0x80));
        }
    }

    void PutFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(size), value);
        size += 4;
    }

    void Put(byte value) => bytes[size++] = value;
}
