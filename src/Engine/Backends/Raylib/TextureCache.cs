/*
 * Get hands back the cached GPU texture while its version matches the engine texture's. Otherwise
 * it converts the pixels to bytes in scratch, refills the old GPU texture or replaces it, and
 * stores the result under the new version. It needs an open raylib window.
 */
using static Raylib_cs.Raylib;
using EngineTexture = Stackslide.Engine.Rendering.Texture;
using RlTexture = Raylib_cs.Texture2D;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>GPU copies of engine textures (RGBA8), uploaded on first use and again after each Apply.</summary>
internal sealed class TextureCache : GpuCache<EngineTexture, RlTexture>
{
    /// <summary>
    /// Grows to the largest texture seen; leftover bytes past a smaller one are not read, as
    /// UpdateTexture goes by the texture's size.
    /// </summary>
    byte[] scratch = Array.Empty<byte>();

    public RlTexture Get(EngineTexture texture, int frame)
    {
        if (TryGetCurrent(texture, texture.version, frame, out var current)) return current;
        TryGetStale(texture, out var stale);
        var pixels = texture.GetPixels();
        if (scratch.Length < pixels.Length * 4) scratch = new byte[pixels.Length * 4];
        // Engine rows are bottom-up; GPU images are top-down.
        for (int y = 0; y < texture.height; y++)
        {
            int source = y * texture.width;
            // With 3 rows of 2 pixels, row 0 lands at byte 16, the last row.
            int target = (texture.height - 1 - y) * texture.width * 4;
            for (int x = 0; x < texture.width; x++)
            {
                var c = pixels[source + x];
                scratch[target + x * 4] = RaylibRenderer.ToByte(c.r);
                scratch[target + x * 4 + 1] = RaylibRenderer.ToByte(c.g);
                scratch[target + x * 4 + 2] = RaylibRenderer.ToByte(c.b);
                scratch[target + x * 4 + 3] = RaylibRenderer.ToByte(c.a);
            }
        }
        RlTexture gpu;
        // An Id of 0 means there is no older copy. A refill in place keeps the id, filter and
        // wrap.
        if (stale.Id != 0 && stale.Width == texture.width && stale.Height == texture.height)
        {
            gpu = stale;
            UpdateTexture(gpu, scratch);
        }
        else
        {
            // Freed here because Store is about to replace the entry that held it.
            if (stale.Id != 0) UnloadTexture(stale);
            var image = GenImageColor(texture.width, texture.height, Raylib_cs.Color.White);
            gpu = LoadTextureFromImage(image);
            UnloadImage(image);
            UpdateTexture(gpu, scratch);
            SetTextureFilter(gpu, texture.bilinear ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
            SetTextureWrap(gpu, Raylib_cs.TextureWrap.Repeat);
        }
        Store(texture, gpu, texture.version, frame);
        return gpu;
    }

    protected override void Unload(RlTexture gpu) => UnloadTexture(gpu);
}
