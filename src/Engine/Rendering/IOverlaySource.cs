namespace Stackslide.Engine.Rendering;

/// <summary>A system that adds screen-space instructions (the UI) after the world has been collected.</summary>
public interface IOverlaySource
{
    void AddOverlay(RenderFrame frame);
}
