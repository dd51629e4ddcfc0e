/*
 * Gives GlRenderer.IsSoftware a table of renderer strings and checks the verdict for each. The GPU
 * rows guard against matching too loosely: the radeonsi string contains "LLVM" and the Intel one
 * "Mesa", words that also appear in software rows, so neither word alone may decide the answer.
 */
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
}
