using Stackslide.Engine.Rendering;

namespace Stackslide.Window.Tests;

/// <summary>Passes each frame on to the window's renderer, keeping a running total of the bytes this thread allocated while it drew.</summary>
public sealed class DrawingAllocations(IRenderBackend inner) : IRenderBackend
{
    public long bytes { get; private set; }

    public void Render(RenderFrame frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        inner.Render(frame);
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
