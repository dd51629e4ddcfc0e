/*
 * Records a moving object's local pose and plays it back on another transform, in a headless host.
 * Record runs while the host steps and stops by itself after the given time; PlayBack then drives
 * the copy with an offset and a rate, where a negative rate runs from the end. The first test
 * checks the poses against the known motion, the second that a whole cycle allocates nothing once
 * steady.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class PoseRecorderTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.25f, 2f)]
    [InlineData(-1f, 0.5f)]
    public void A_played_back_recording_passes_through_the_poses_it_recorded(float rate, float at)
    {
        using var host = new HeadlessHost();
        var mover = new SceneObject("Mover");
        var recorder = mover.AddComponent<PoseRecorder>();
        var copy = new SceneObject("Copy").transform;
        host.Step();
        recorder.Record(1);
        var recorded = new List<Vector3>();
        // One unit a second along x, a turn about y and a growing scale: every part of the pose moves.
        for (int frame = 0; frame < 90; frame++)
        {
            // The pose is set before the step that samples it. The 90 frames last 1.5 s, so the
            // recording must end by itself at 1 s while the object moves on.
            float t = frame / 60f;
            mover.transform.localPosition = new Vector3(t, 0, 0);
            mover.transform.localRotation = QuaternionUtil.AngleAxis(t * 90, Vector3.UnitY);
            mover.transform.localScale = new Vector3(1 + t);
            recorded.Add(mover.transform.localPosition);
            host.Step();
        }
        Assert.False(recorder.recording);
        Assert.Equal(1, recorder.length, 3);

        recorder.PlayBack(copy, new Vector3(0, 0, 5), rate);
        // Half a frame less than asked for, so that rounding in the time cannot add a step.
        host.Run(at - 1 / 120f);
        // At `at` seconds of real time the recording is at rate × at (from its end when backward).
        float seen = rate > 0 ? rate * at : recorder.length + rate * at;
        // The three rows all land on 0.5: 1 × 0.5, 0.25 × 2 and 1 − 0.5. So x is 0.5 and the scale
        // 1.5.
        Assert.Equal(new Vector3(seen, 0, 5).X, copy.localPosition.X, 2);
        Assert.Equal(5, copy.localPosition.Z, 3);
        Assert.Equal(1 + seen, copy.localScale.X, 2);
        Assert.True(recorder.playing);
        // A full pass takes 1 / |rate| seconds, 4 s at rate 0.25, so this surely runs past the
        // end.
        host.Run(Math.Abs(1 / rate) + 0.1f);
        Assert.False(recorder.playing);
        // The copy stays on the last pose played, which is the first one recorded when running
        // backward.
        Assert.Equal(rate > 0 ? 1 : 0, copy.localPosition.X, 2);
    }

    [Fact]
    public void Recording_and_playing_back_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var mover = new SceneObject("Mover");
        var recorder = mover.AddComponent<PoseRecorder>();
        var copy = new SceneObject("Copy").transform;
        host.Step();
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            recorder.Record(0.5f);
            // Forty steps outlast the 0.5 s recording, and the 20 below outlast its 0.25 s
            // playback at rate 2, so both endings are measured and the next round starts idle.
            for (int i = 0; i < 40; i++)
            {
                mover.transform.localPosition = new Vector3(i, 0, 0);
                host.Step();
            }
            recorder.PlayBack(copy, Vector3.Zero, 2);
            host.Step(20);
        }));
    }
}
