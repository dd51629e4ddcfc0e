using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// Draws nothing and keeps what was asked: the last frame (the render system's own object, valid until
/// the next frame), so tests and headless runs can check what would be on screen.
/// </summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    /// <summary>
    /// The frame last handed in, null before the first; the render system reuses the object, so it is only valid
    /// until the next frame.
    /// </summary>
    public RenderFrame? lastFrame { get; private set; }

    /// <summary>Keeps <paramref name="frame"/> as <see cref="lastFrame"/>; draws nothing.</summary>
    public void Render(RenderFrame frame) => lastFrame = frame;
}
