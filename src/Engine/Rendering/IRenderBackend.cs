namespace Stackslide.Engine.Rendering;

/// <summary>Draws (or records) a finished frame. Called once per frame from <see cref="RenderSystem.Draw"/>.</summary>
public interface IRenderBackend
{
    void Render(RenderFrame frame);
}
