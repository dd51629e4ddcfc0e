namespace Stackslide.Engine.Rendering;

/// <summary>Draws (or records) a finished frame. Called once per frame from <see cref="RenderSystem.Draw"/>.</summary>
public interface IRenderBackend
{
    /// <summary>
    /// Draws <paramref name="frame"/>. The frame is the render system's own object, reused next frame: read it now,
    /// keep nothing of it.
    /// </summary>
    void Render(RenderFrame frame);
}
