using Stackslide.Engine.Rendering;

namespace Stackslide.Bench;

/// <summary>Passes each frame on to the window's renderer and counts the mesh instances it asks for, so the bare board can draw as many.</summary>
public sealed class DrawnInstances(IRenderBackend inner) : IRenderBackend
{
    public long instances { get; private set; }
    public long groups { get; private set; }
    public long frames { get; private set; }

    /// <summary>Where the next frame's <see cref="BoardView"/> is to be written; cleared once written.</summary>
    public string? saveViewTo;

    public void Render(RenderFrame frame)
    {
        for (int i = 0; i < frame.opaqueGroups.Count; i++) instances += frame.opaqueGroups[i].count;
        for (int i = 0; i < frame.transparentGroups.Count; i++) instances += frame.transparentGroups[i].count;
        groups += frame.opaqueGroups.Count + frame.transparentGroups.Count;
        frames++;
        if (saveViewTo is { } path && frame.hasCamera)
        {
            BoardView.Of(frame).Save(path);
            saveViewTo = null;
        }
        inner.Render(frame);
    }

    public void Clear() => instances = groups = frames = 0;
}
