using System.Buffers.Binary;
using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// Plays an <see cref="InputTape"/>'s bytes back as a runtime's input and frame lengths. <see cref="Cue"/>
/// loads a tape and holds its starting input at once (so the frame before the tape's first sees it held, as the
/// recording did); <see cref="Roll"/> starts its frames. Until then, and once they are played, frames keep the
/// host's lengths and the input stays as it last was, without presses.
/// </summary>
public sealed class TapePlayer : IInputSource, IFrameLengths
{
    readonly InputState current = new(), blank = new();
    bool focused = true, cued, rolling, inputNow;
    byte[] bytes = [];
    int cursor, frames, idleLeft;
    float length;

    /// <summary>Frames of the tape played since <see cref="Roll"/>.</summary>
    public int played { get; private set; }

    /// <summary>The cued tape's frames have all been played.</summary>
    public bool done => rolling && played >= frames;

    /// <summary>Loads a tape of <paramref name="frameCount"/> frames (refused when its bytes do not hold them) and holds its starting input.</summary>
    public void Cue(byte[] tape, int frameCount)
    {
        Check(tape, frameCount);
        (bytes, frames, cursor, played, idleLeft, rolling, inputNow, cued) = (tape, frameCount, 0, 0, 0, false, false, true);
        // The starting input is written as changes from nothing held, with the focus in.
        current.CopyFrom(blank);
        focused = true;
        Apply();
        current.ClearPresses();
    }

    /// <summary>Starts playing the cued tape's frames with the next one; with no tape cued, nothing.</summary>
    public void Roll() => rolling = cued;

    /// <summary>The recorded length of the frame about to run, and a step on along the tape; the host's
    /// <paramref name="measured"/> length before <see cref="Roll"/> and once every frame is played.</summary>
    public float NextLength(float measured)
    {
        if (!rolling || played >= frames) return measured;
        played++;
        if (idleLeft > 0)
        {
            idleLeft--;
            return length;
        }
        while (true)
        {
            byte tag = bytes[cursor];
            if (tag == InputTape.Length)
            {
                length = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(cursor + 1));
                cursor += 5;
                continue;
            }
            if (tag == InputTape.Idle)
            {
                cursor++;
                idleLeft = ReadNumber() - 1;
                return length;
            }
            inputNow = true;
            return length;
        }
    }

    /// <summary>Writes the tape's input for this frame, and, once a tape is cued, its window focus to <see cref="Screen.focused"/>.</summary>
    public void Poll(InputState state)
    {
        current.ClearPresses();
        if (inputNow)
        {
            inputNow = false;
            Apply();
        }
        state.CopyFrom(current);
        if (cued) Screen.focused = focused;
    }

    // One frame's changes, up to and past its end mark.
    void Apply()
    {
        while (true)
        {
            byte tag = bytes[cursor++];
            switch (tag)
            {
                case InputTape.EndOfFrame: return;
                case InputTape.KeyFlip:
                    int key = ReadNumber();
                    current.keys[key] = !current.keys[key];
                    break;
                case InputTape.KeyPress: current.keyPresses[ReadNumber()] = true; break;
                case InputTape.ButtonFlip:
                    int button = ReadNumber();
                    current.mouseButtons[button] = !current.mouseButtons[button];
                    break;
                case InputTape.ButtonPress: current.mouseButtonPresses[ReadNumber()] = true; break;
                case InputTape.Pointer: current.pointerPosition = ReadVector(); break;
                case InputTape.Stick: current.leftStick = ReadVector(); break;
                case InputTape.PadFlip: current.padConnected = !current.padConnected; break;
                case InputTape.FocusFlip: focused = !focused; break;
            }
        }
    }

    Vector2 ReadVector()
    {
        var v = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(cursor)), BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(cursor + 4)));
        cursor += 8;
        return v;
    }

    int ReadNumber()
    {
        int value = 0;
        for (int shift = 0; ; shift += 7)
        {
            byte b = bytes[cursor++];
            value |= (b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
    }

    /// <summary>
    /// Walks the bytes as playing would and throws <see cref="InvalidDataException"/> naming the byte where
    /// they stop making sense: an unknown record, a key or button the engine has not, a number or value cut
    /// short, fewer frames than <paramref name="frameCount"/>. Playing then never meets a surprise mid-run.
    /// </summary>
    public static void Check(byte[] tape, int frameCount)
    {
        int at = 0, frames = 0;
        bool inFrame = false, started = false;
        int Need(int count) => at + count <= tape.Length ? at : throw Cut();
        Exception Cut() => new InvalidDataException($"the input ends at byte {tape.Length}, inside a record, after {frames} of its {frameCount} frames");
        int Number(int below)
        {
            int value = 0, start = at;
            for (int shift = 0; shift < 35; shift += 7)
            {
                byte b = tape[Need(1)];
                at++;
                value |= (b & 0x7F) << shift;
                if (b >= 0x80) continue;
                if (value < 0 || value >= below) throw new InvalidDataException($"the input names {value} at byte {start}, past the {below} it allows");
                return value;
            }
            throw new InvalidDataException($"the input's number at byte {start} runs on past five bytes");
        }
        while (at < tape.Length)
        {
            int start = at;
            byte tag = tape[at++];
            switch (tag)
            {
                case InputTape.EndOfFrame:
                    if (started) frames++;
                    started = true;
                    inFrame = false;
                    break;
                case InputTape.Idle when !inFrame && started: frames += Number(int.MaxValue); break;
                case InputTape.Length when !inFrame && started: at = Need(4) + 4; break;
                case InputTape.KeyFlip or InputTape.KeyPress: Number(InputState.keyCount); inFrame = true; break;
                case InputTape.ButtonFlip or InputTape.ButtonPress: Number(InputState.mouseButtonCount); inFrame = true; break;
                case InputTape.Pointer or InputTape.Stick: at = Need(8) + 8; inFrame = true; break;
                case InputTape.PadFlip or InputTape.FocusFlip: inFrame = true; break;
                default: throw new InvalidDataException($"the input holds an unknown record ({tag}) at byte {start}");
            }
        }
        if (!started || inFrame) throw Cut();
        if (frames != frameCount) throw new InvalidDataException($"the input holds {frames} frames where its header says {frameCount}");
    }
}
