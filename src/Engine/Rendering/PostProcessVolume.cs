using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// The least post-processing that serves: a full-screen colour wash (<see cref="tint"/>, its alpha the
/// strength) and a vignette darkening the edges toward <see cref="vignetteColor"/>, both laid over the
/// world and under the UI and blended in by <see cref="weight"/> (0 = no effect, 1 = full).
/// </summary>
public sealed class PostProcessVolume : Behaviour, IOverlaySource
{
    const int VignetteSize = 64;

    float blend = 1f;
    [NonSerialized] Texture? vignette;

    /// <summary>The colour washed over the world (as shown), its alpha the strength; a warm orange at 0.25 by default.</summary>
    public Color tint = new(1f, 0.55f, 0.35f, 0.25f);

    /// <summary>The colour the edges darken toward, its alpha the strength at the corners; black at 0.65 by default.</summary>
    public Color vignetteColor = new(0f, 0f, 0f, 0.65f);

    /// <summary>
    /// How much of the effect shows, 0…1 (NaN counts as 0); 1 by default. At 0 the volume adds nothing to the frame.
    /// </summary>
    public float weight
    {
        get => blend;
        set => blend = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Joins the frame's overlays, so the effect is drawn from the next frame on.</summary>
    protected override void OnEnable() => Runtime.current.GetOrAddSystem<RenderSystem>().AddOverlay(this);

    /// <summary>Leaves the frame's overlays: the effect stops at once.</summary>
    protected override void OnDisable() => Runtime.current.GetSystem<RenderSystem>()?.RemoveOverlay(this);

    /// <summary>
    /// Puts the wash and the vignette in front of the frame's UI commands, so they grade the world and not the UI.
    /// Makes its 64 × 64 vignette texture on first use.
    /// </summary>
    public void AddOverlay(RenderFrame frame)
    {
        if (blend <= 0f) return;
        var screen = new Rect(0f, 0f, frame.screenWidth, frame.screenHeight);
        vignette ??= Vignette();
        // In front of the UI's own commands: the volume grades the world, not the screens over it.
        frame.uiList.Insert(0, new UICommand { kind = UICommandKind.Rect, rect = screen, color = vignetteColor * new Color(1f, 1f, 1f, blend), texture = vignette, fillAmount = 1f, source = this });
        frame.uiList.Insert(0, new UICommand { kind = UICommandKind.Rect, rect = screen, color = tint * new Color(1f, 1f, 1f, blend), fillAmount = 1f, source = this });
    }

    // White with alpha rising smoothly from a clear middle to the corners; tinted by the vignette colour.
    static Texture Vignette()
    {
        var texture = new Texture(VignetteSize, VignetteSize, "Vignette");
        for (int y = 0; y < VignetteSize; y++)
        for (int x = 0; x < VignetteSize; x++)
        {
            float u = (x + 0.5f) / VignetteSize * 2f - 1f, v = (y + 0.5f) / VignetteSize * 2f - 1f;
            float distance = MathF.Sqrt(u * u + v * v) / MathF.Sqrt(2f);
            float t = Math.Clamp((distance - 0.45f) / 0.55f, 0f, 1f);
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, t * t * (3f - 2f * t)));
        }
        texture.Apply();
        return texture;
    }
}
