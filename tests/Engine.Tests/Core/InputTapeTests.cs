/*
 * Records made-up input frame by frame onto a tape, turns the tape into bytes and checks that a
 * player gives the same frames back. Recording goes Begin, then Record for each frame, then
 * ToArray; playing goes Cue, Roll, then NextLength and Poll for each frame. Two more tests cover
 * the size of an idle tape and what happens once a tape is full.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

/// <summary>A tape plays back every frame it recorded: the same lengths, the same input, the same focus.</summary>
public class InputTapeTests
{
    /// <summary>What frame <c>i</c> of a recording holds: a key held over a stretch, a press shorter than a frame,
    /// the mouse, the pointer, the stick and the pad, the focus, the frame's length.</summary>
    public static TheoryData<string, Action<int, InputState>, Func<int, float>, Func<int, bool>> Recordings => new()
    {
        { "nothing at one length", (_, _) => { }, _ => 1 / 60f, _ => true },
        { "a key held over a stretch", (i, s) => s.SetKey(Key.UpArrow, i is >= 5 and < 9), _ => 1 / 60f, _ => true },
        { "presses shorter than a frame", (i, s) => { if (i % 3 == 0) s.PressKey(Key.Enter); if (i % 4 == 0) s.PressMouseButton(1); }, _ => 1 / 60f, _ => true },
        { "the pointer, its button, the stick and the pad", (i, s) =>
            {
                // Each value changes at its own pace, so frames differ in several fields at once:
                // at frame 2 the pointer is at (7, 698) and the button is up, and the pad appears
                // from frame 11. The sine gives stick values that would show any rounding.
                s.pointerPosition = new(i * 3.5f, 700 - i);
                s.SetMouseButton(0, i % 5 < 2);
                s.leftStick = new(MathF.Sin(i), i % 2);
                s.padConnected = i > 10;
            }, _ => 1 / 60f, _ => true },
        { "lengths of every frame, from 1/240 s to 1/4 s", (_, _) => { }, i => 1 / 240f + i % 7 * 0.04f, _ => true },
        { "focus lost and back", (i, s) => s.SetKey(Key.A, i == 12), _ => 1 / 30f, i => i is < 10 or > 20 },
    };

    [Theory]
    [MemberData(nameof(Recordings))]
    public void A_tape_plays_back_what_it_recorded(string what, Action<int, InputState> input, Func<int, float> length, Func<int, bool> focused)
    {
        using var runtime = new Runtime();
        const int frames = 40;
        var held = new InputState();
        // Held before the recording starts and through all of it, so no recorded frame contains
        // the key going down. Only the state given to Begin can tell the player about it.
        held.SetKey(Key.LeftShift, true);
        var tape = new InputTape();
        tape.Begin(held, true);
        var recorded = new List<InputState>();
        for (int i = 0; i < frames; i++)
        {
            // A new state for each frame keeps the recorded ones unchanged for the later
            // comparison. Shift has to be set again each time, or the tape would record its
            // release.
            var state = new InputState();
            state.SetKey(Key.LeftShift, true);
            input(i, state);
            tape.Record(length(i), state, focused(i));
            recorded.Add(state);
        }
        var bytes = tape.ToArray();

        var player = new TapePlayer();
        // Cued again, as each level of a run is, it starts from the same input.
        player.Cue(bytes, tape.frameCount);
        player.Cue(bytes, tape.frameCount);
        var played = new InputState();
        // Polled before Roll, the player hands out the opening input without using up a frame: the
        // loop below still starts at frame 0.
        player.Poll(played);
        Assert.True(played.IsKeyHeld(Key.LeftShift), "the held input is there before the first frame");
        player.Roll();
        for (int i = 0; i < frames; i++)
        {
            // 99 is the fallback for when the tape has no frame left. Getting the exact recorded
            // length here, and 99 after the last frame, shows where the tape ends.
            Assert.Equal(length(i), player.NextLength(99));
            player.Poll(played);
            Assert.True(Same(recorded[i], played), $"{what}: frame {i}");
            Assert.Equal(focused(i), Screen.focused);
        }
        Assert.True(player.done);
        Assert.Equal(99, player.NextLength(99));
    }

    /// <summary>
    /// Arrays are compared by content, since == on them would compare references. Presses are
    /// compared apart from held keys, because a press shorter than a frame leaves no held key
    /// behind. Positions must match to the bit.
    /// </summary>
    static bool Same(InputState a, InputState b) =>
        a.keys.AsSpan().SequenceEqual(b.keys) && a.keyPresses.AsSpan().SequenceEqual(b.keyPresses)
        && a.mouseButtons.AsSpan().SequenceEqual(b.mouseButtons) && a.mouseButtonPresses.AsSpan().SequenceEqual(b.mouseButtonPresses)
        && a.pointerPosition == b.pointerPosition && a.leftStick == b.leftStick && a.padConnected == b.padConnected;

    [Fact]
    public void Frames_without_input_at_one_length_take_a_few_bytes_however_many_they_are()
    {
        var tape = new InputTape();
        var state = new InputState();
        tape.Begin(state, true);
        for (int i = 0; i < 100_000; i++) tape.Record(1 / 60f, state, true);
        // Under 16 bytes for 100,000 frames is far less than a bit per frame, so equal frames have
        // to be stored as a run with a count.
        Assert.True(tape.ToArray().Length < 16, $"{tape.ToArray().Length} bytes");
    }

    [Fact]
    public void A_full_tape_keeps_the_frames_before_and_says_so()
    {
        var tape = new InputTape(capacity: 0);
        var state = new InputState();
        tape.Begin(state, true);
        int frame = 0;
        while (!tape.full)
        {
            // Pointer and length change with the frame, so frames can't be folded into one run.
            // Without that the tape might not fill up and the loop would not end.
            state.pointerPosition = new(frame++, 0);
            tape.Record(frame, state, true);
        }
        int kept = tape.frameCount;
        // Recording on a full tape must drop the frame quietly: no exception and no change in the
        // count.
        tape.Record(1, state, true);
        Assert.Equal(kept, tape.frameCount);
        // Passes if Check returns without throwing, so the bytes of a full tape must still be
        // readable for the number of frames it claims.
        TapePlayer.Check(tape.ToArray(), kept);
    }
}
