using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// Draws nothing and keeps what was asked: the last frame (the render system's own object, valid until
/// the next frame) and running totals, so tests and headless runs can check what would be on screen.
/// </summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    public RenderFrame? lastFrame { get; private set; }
    public int framesRendered { get; private set; }
    public long totalDrawCalls { get; private set; }
    public int maxDrawCalls { get; private set; }

    public void Render(RenderFrame frame)
    {
        lastFrame = frame;
        framesRendered++;
        totalDrawCalls += frame.drawCallCount;
        maxDrawCalls = Math.Max(maxDrawCalls, frame.drawCallCount);
    }
}
