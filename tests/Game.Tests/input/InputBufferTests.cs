/*
 * Checks how long an InputBuffer holds after StartBuffer and that ResetBuffer ends it at once.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class InputBufferTests
{
    [Fact]
    public void ARestartedBufferHoldsForItsDurationFromTheLatestStartInRealTime()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var buffer = new SceneObject("Buffer").AddComponent<InputBuffer>();
        // At a tenth of normal speed, a buffer timed in scaled time would outlast the final check.
        Time.timeScale = 0.1f;
        host.Step();
        buffer.StartBuffer();
        host.Run(0.3f);
        buffer.StartBuffer();
        host.Run(0.45f);
        // This is 0.75 s after the first start but 0.45 s after the second, so the restart must
        // have renewed the time. At 0.55 s after the second start the buffer is over.
        Assert.True(buffer.hasBuffer);
        host.Run(0.1f);
        Assert.False(buffer.hasBuffer);
    }

    [Fact]
    public void ResetEndsTheBufferEarly()
    {
        using var host = new HeadlessHost();
        var buffer = new SceneObject("Buffer").AddComponent<InputBuffer>();
        buffer.StartBuffer();
        buffer.ResetBuffer();
        Assert.False(buffer.hasBuffer);
        Assert.True(buffer.bufferTween.isNotTweening);
    }
}
