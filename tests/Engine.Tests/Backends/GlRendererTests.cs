using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Engine.Tests.Backends;

public class GlRendererTests
{
    // The renderer strings drivers report: a software one loses antialiasing, a GPU keeps it.
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6700 XT (radeonsi, navi22, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    [InlineData("virgl (Mesa 23.1)", false)]
    public void Software_renderers_are_told_from_GPUs(string renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));

    // A machine with no GPU has no render node folder at all: that is looked for, not caught, so a run
    // that counts every exception thrown (the soak) counts none for it.
    [Theory]
    [InlineData("no folder", true)]
    [InlineData("empty folder", true)]
    [InlineData("card only", true)]
    [InlineData("render node", false)]
    public void A_missing_GPU_render_node_is_found_without_an_exception(string machine, bool mayBeSoftware)
    {
        var folder = Path.Combine(Path.GetTempPath(), "stackslide-dri-" + Guid.NewGuid().ToString("N"));
        if (machine != "no folder") Directory.CreateDirectory(folder);
        if (machine == "card only") File.WriteAllText(Path.Combine(folder, "card0"), "");
        if (machine == "render node") File.WriteAllText(Path.Combine(folder, "renderD128"), "");
        int thread = Environment.CurrentManagedThreadId, thrown = 0;
        EventHandler<System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs> count = (_, _) =>
        {
            if (Environment.CurrentManagedThreadId == thread) thrown++;
        };
        AppDomain.CurrentDomain.FirstChanceException += count;
        try
        {
            Assert.Equal(mayBeSoftware, GlRenderer.NoRenderNode(folder));
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= count;
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        Assert.Equal(0, thrown);
    }
}
