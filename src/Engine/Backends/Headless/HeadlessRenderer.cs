using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// Draws nothing and keeps what was asked: the last frame (the render system's own object, valid until
/// the next frame), so tests and headless runs can check what would be on screen.
/// </summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    public RenderFrame? lastFrame { get; private set; }
    public void Render(RenderFrame frame) => lastFrame = frame;
}
