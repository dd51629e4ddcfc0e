/*
 * Plays a level for 1800 frames to warm it up, then records it through a TapeRecorder set as the
 * runtime's input source, and checks that further rounds of 60 frames allocate nothing while each
 * frame reaches the tape.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class ReplayRecordingAllocationTests
{
    [Fact]
    public void Recording_a_warm_level_allocates_nothing_a_frame()
    {
        using var host = new HeadlessHost();
        var recorder = new TapeRecorder(host.input);
        host.runtime.inputSource = recorder;
        var tape = new InputTape();
        LevelPlay.Build(16, 9);
        host.Step(1800);
        recorder.Start(tape);
        int frame = 0;
        void Round()
        {
            for (int i = 0; i < 60; i++, frame++)
            {
                // Input on some frames, other frame lengths on others: every kind of record is written.
                if (frame % 7 == 0) host.input.Tap(Key.LeftArrow);
                host.input.PointerMove(new Vector2(frame % 200, 100));
                host.frameDelta = frame % 11 == 0 ? 1 / 30f : 1 / 60f;
                host.Step();
            }
        }

        Assert.Equal(0, Allocations.OfSteady(Round));
        // The counter lives outside Round, so it adds up however many rounds the measurement ran.
        Assert.Equal(frame, tape.frameCount);
        Assert.False(tape.full);
    }
}
