using static Raylib_cs.Raylib;
using EngineTexture = Stackslide.Engine.Rendering.Texture;
using RlTexture = Raylib_cs.Texture2D;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of engine textures (RGBA8), uploaded on first use and again after each Apply; copies not
/// used for a while are released.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    readonly Dictionary<EngineTexture, (RlTexture gpu, int version, int lastUsed)> textures = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> idle = new();
    byte[] scratch = Array.Empty<byte>();

    public RlTexture Get(EngineTexture texture, int frame)
    {
        if (textures.TryGetValue(texture, out var entry) && entry.version == texture.version)
        {
            textures[texture] = (entry.gpu, entry.version, frame);
            return entry.gpu;
        }
        var pixels = texture.GetPixels();
        if (scratch.Length < pixels.Length * 4) scratch = new byte[pixels.Length * 4];
        // Engine rows are bottom-up; GPU images are top-down.
        for (int y = 0; y < texture.height; y++)
        {
            int source = y * texture.width;
            int target = (texture.height - 1 - y) * texture.width * 4;
            for (int x = 0; x < texture.width; x++)
            {
                var c = pixels[source + x];
                scratch[target + x * 4] = ToByte(c.r);
                scratch[target + x * 4 + 1] = ToByte(c.g);
                scratch[target + x * 4 + 2] = ToByte(c.b);
                scratch[target + x * 4 + 3] = ToByte(c.a);
            }
        }
        RlTexture gpu;
        if (entry.gpu.Id != 0 && entry.gpu.Width == texture.width && entry.gpu.Height == texture.height)
        {
            gpu = entry.gpu;
            UpdateTexture(gpu, scratch);
        }
        else
        {
            if (entry.gpu.Id != 0) UnloadTexture(entry.gpu);
            var image = GenImageColor(texture.width, texture.height, Raylib_cs.Color.White);
            gpu = LoadTextureFromImage(image);
            UnloadImage(image);
            UpdateTexture(gpu, scratch);
            SetTextureFilter(gpu, texture.bilinear ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
            SetTextureWrap(gpu, Raylib_cs.TextureWrap.Repeat);
        }
        textures[texture] = (gpu, texture.version, frame);
        return gpu;
    }

    /// <summary>Releases the copies of textures not used in the last <paramref name="frames"/> frames.</summary>
    public void Evict(int now, int frames)
    {
        idle.Clear();
        foreach (var pair in textures)
            if (now - pair.Value.lastUsed > frames) idle.Add(pair.Key);
        foreach (var texture in idle)
        {
            UnloadTexture(textures[texture].gpu);
            textures.Remove(texture);
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        foreach (var entry in textures.Values) UnloadTexture(entry.gpu);
        textures.Clear();
    }
}
