using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Diagnostics;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Diagnostics;

public class DebugOverlayTests
{
    /// <summary>Allocates the same amount every frame, so the panel has a known figure to show.</summary>
    sealed class Allocator : Behaviour
    {
        public byte[]? last;

        protected override void Update() => last = new byte[4000];
    }

    static long Allocated(DebugOverlay overlay) =>
        long.Parse(System.Text.RegularExpressions.Regex.Match(overlay.panelText.Split('\n')[4], @"^allocated (\d+) B per frame$").Groups[1].Value);

    static int Drawn(HeadlessHost host, DebugOverlay overlay) => host.renderer.lastFrame!.ui.Count(c => c.source == overlay);

    [Theory]
    [InlineData(1f / 60, 0)]
    [InlineData(0.3f, 1)]
    public void While_music_plays_the_panel_counts_its_underruns(float hitch, int underruns)
    {
        using var host = new HeadlessHost();
        new SceneObject("camera").AddComponent<Camera>();
        var overlay = new SceneObject("overlay").AddComponent<DebugOverlay>();
        var bar = new MusicNote[] { new(0, 4, 60) };
        host.runtime.GetOrAddSystem<MusicSystem>().Play(new MusicTrack("beat", 120, 1, [new MusicLayer("tone", new InstrumentPatch(Waveform.Sine, 0.2f, 0.01f, 0.1f, 0.5f, 0.1f, 2000f), [bar])], [60], 0), 1);
        host.Step(30);
        host.frameDelta = hitch;
        host.Step();
        host.frameDelta = 1f / 60;
        host.Step(30);
        Assert.Equal($"music underruns {underruns}   bar 0", overlay.panelText.Split('\n')[4]);
        Assert.Matches(@"^allocated \d+ B per frame$", overlay.panelText.Split('\n')[5]);
    }

    [Fact]
    public void The_panel_shows_the_engines_numbers_and_its_key_hides_and_shows_it()
    {
        using var host = new HeadlessHost();
        new SceneObject("camera").AddComponent<Camera>();
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>();
        var mover = new SceneObject("mover");
        for (int i = 0; i < 3; i++) Tweens.Move(mover.transform, new Vector3(i, 0, 0), 10f);
        new SceneObject("allocator").AddComponent<Allocator>();
        var overlay = new SceneObject("overlay").AddComponent<DebugOverlay>();

        // The first frames settle (starts, first-time paths); the panel's later windows are steady ones.
        host.Step(60);

        Assert.Equal(2, Drawn(host, overlay));
        var lines = overlay.panelText.Split('\n');
        Assert.Matches(@"^frame 16\.7 ms   60 fps$", lines[0]);
        Assert.Equal($"tweens 3 of {Tweens.engine.capacity}   sequence nodes 0 of {Tweens.engine.sequenceCapacity}", lines[1]);
        Assert.Equal($"physics bodies {PhysicsWorld.current.bodyCount} ({PhysicsWorld.current.awakeBodyCount} awake)", lines[2]);
        Assert.Equal(1, PhysicsWorld.current.bodyCount);
        var frame = host.renderer.lastFrame!;
        Assert.Equal($"draw calls {frame.drawCallCount}   groups {frame.opaqueGroups.Count + frame.transparentGroups.Count}   batches {frame.batches.Count}", lines[3]);
        // An array of 4000 bytes a frame, and little else (the panel does not count its own text). A one-off
        // of the runtime's own (a method tiering up late on a busy machine) can land in one window: the
        // fewest of a few windows is the steady figure.
        long fewest = Allocated(overlay);
        for (int i = 0; i < Allocations.Rounds; i++)
        {
            host.Step(16);
            fewest = Math.Min(fewest, Allocated(overlay));
        }
        Assert.InRange(fewest, 4000, 4400);

        host.input.Tap(Key.F3);
        host.Step(2);
        Assert.Equal(0, Drawn(host, overlay));
        host.input.Tap(Key.F3);
        host.Step(2);
        Assert.Equal(2, Drawn(host, overlay));
    }
}
