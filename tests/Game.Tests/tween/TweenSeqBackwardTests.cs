using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

/// <summary>A recorded sequence built with the game's API; the rule of the backward play is tested on the engine's record.</summary>
public class TweenSeqBackwardTests
{
    const float Frame = 0.125f;
    static readonly Vector3 startPosition = new(1f, 2f, 3f);
    static readonly Vector3 startScale = new(0.75f);

    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost host = new(new HostOptions { frameDelta = Frame });
        public readonly SceneObject cube = new("cube");
        public readonly TweenRewind rewind = new();
        public readonly List<string> calls = new();
        /// <summary>
        /// Kept in fields so that Build reuses the same two delegates; lambdas written inside Build
        /// would allocate on each call and spoil the allocation test.
        /// </summary>
        readonly Action first, last;

        public Fixture()
        {
            first = () => calls.Add("first");
            last = () => calls.Add("last");
        }

        public Transform t => cube.transform;

        // A call, a move over [0, 0.5], a pause to 0.75, a scale over [0.75, 1.25], a call at 1.25.
        public void Build()
        {
            // Setting the pose here lets Build be called again on the same fixture and start from
            // the same values.
            t.position = startPosition;
            t.localScale = startScale;
            TweenSeq.sequence()!.record(rewind)
                .append(first)
                .append(Tweens.Move(t, new Vector3(4f, 2f, 3f), 0.5f).setEase(TweenEase.OutQuad))
                .append(0.25f)
                .append(Tweens.Scale(t, new Vector3(2f), 0.5f).setEase(TweenEase.InCubic))
                .append(last);
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void Played_backward_after_its_end_the_sequence_mirrors_its_timeline_back_to_the_start_pose()
    {
        using var f = new Fixture();
        f.Build();
        f.host.Run(2f);
        Assert.Equal((new Vector3(4f, 2f, 3f), new Vector3(2f)), (f.t.position, f.t.localScale));

        f.rewind.PlayBackward();
        // Mirrored, the last call comes at 0, the scale over [0, 0.5], the pause to 0.75, the move
        // over [0.75, 1.25] and the first call at 1.25. At 0.625 the scale is done and the move
        // has not begun.
        f.host.Run(0.625f);
        // The scale ran last, so it comes back first; the move waits for its mirrored slot.
        Assert.Equal((new Vector3(4f, 2f, 3f), startScale), (f.t.position, f.t.localScale));

        f.host.Run(1f);
        Assert.Equal((startPosition, startScale), (f.t.position, f.t.localScale));
        Assert.Equal(new[] { "first", "last", "last", "first" }, f.calls);
    }
}
