namespace Stackslide.Engine.Rendering;

/// <summary>A system that adds screen-space instructions (the UI) after the world has been collected.</summary>
public interface IOverlaySource
{
    /// <summary>
    /// Adds this frame's screen-space instructions to <paramref name="frame"/>; called once a frame, after the world,
    /// in the order the sources were added.
    /// </summary>
    void AddOverlay(RenderFrame frame);
}
