/*
 * Checks the frame clock and the timing of scripted key presses. The tests drive a headless host
 * frame by frame, and behaviours on scene objects note what they read in their updates. Scripted
 * input has to be queued before the step that should show it.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class TimeTests
{
    public sealed class StepCounter : Behaviour
    {
        public int fixedSteps;
        public float scaledSeen;
        protected override void FixedUpdate()
        {
            // Inside a fixed step deltaTime must read as the fixed step length, while in Update it
            // is the scaled frame time.
            fixedSteps++;
            Assert.Equal(Time.fixedDeltaTime, Time.deltaTime);
        }
        protected override void Update() => scaledSeen += Time.deltaTime;
    }

    /// <summary>
    /// Sixty frames make one unscaled second, and fixed steps come at 50 per scaled second: at
    /// scale 0.5 that gives 25 steps, at 0 none, while unscaledTime still reaches 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    [InlineData(2f, 100)]
    public void Fixed_steps_follow_scaled_time(float timeScale, int expectedSteps)
    {
        using var host = new HeadlessHost();
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        Time.timeScale = timeScale;
        host.Step(60);
        Assert.Equal(expectedSteps, counter.fixedSteps);
        Assert.Equal(timeScale, counter.scaledSeen, 3);
        Assert.Equal(1f, Time.unscaledTime, 3);
        Assert.Equal(60, Time.frameCount);
    }

    [Fact]
    public void A_long_frame_is_capped()
    {
        using var host = new HeadlessHost();
        host.runtime.Frame(5f);
        Assert.Equal(0.333f, Time.unscaledDeltaTime, 5);
        Assert.Equal(0.333f, Time.deltaTime, 5);
    }

    /// <summary>
    /// Frames count from 0, so the tap lands in the second of four entries. Each entry lists down,
    /// held, up and any key down.
    /// </summary>
    [Fact]
    public void Scripted_keys_go_down_and_up_in_exactly_one_frame()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        var watcher = new SceneObject("w").AddComponent<LifecycleTests.Spawner>();
        watcher.onUpdate = () => seen.Add($"{Stackslide.Engine.Core.Input.GetKeyDown(Key.Space)}/{Stackslide.Engine.Core.Input.GetKey(Key.Space)}/{Stackslide.Engine.Core.Input.GetKeyUp(Key.Space)}/{Stackslide.Engine.Core.Input.anyKeyDown}");
        host.input.At(1, i => i.Tap(Key.Space));
        host.Step(4);
        Assert.Equal(new[] { "False/False/False/False", "True/True/False/True", "False/False/True/False", "False/False/False/False" }, seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taps_of_one_key_in_following_frames_each_go_down(bool scheduled)
    {
        using var host = new HeadlessHost();
        int downs = 0;
        var watcher = new SceneObject("w").AddComponent<LifecycleTests.Spawner>();
        watcher.onUpdate = () => downs += Stackslide.Engine.Core.Input.GetKeyDown(Key.Space) ? 1 : 0;
        for (int frame = 0; frame < 3; frame++)
        {
            if (scheduled) host.input.At(frame, i => i.Tap(Key.Space));
            else host.input.Tap(Key.Space);
            host.Step();
        }
        // The further frames let a press or release still waiting come through, so a late or
        // doubled one would show in the count.
        host.Step(6);
        Assert.Equal(3, downs);
    }
}
