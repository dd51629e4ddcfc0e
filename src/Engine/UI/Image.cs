using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>
/// A filled rectangle: a flat colour, or a texture tinted by the colour; rounded by
/// <see cref="cornerRadius"/> (canvas pixels); cut by <see cref="fillAmount"/> along <see cref="fillMethod"/>.
/// </summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    /// <summary>
    /// Drawn stretched over the rectangle and tinted by the colour; null draws the flat colour. The image does not
    /// own it.
    /// </summary>
    public Texture? texture;

    /// <summary>Rounding of all four corners in canvas pixels; 0 keeps them square.</summary>
    [Range(0, 10000)] public float cornerRadius;

    /// <summary>How a <see cref="fillAmount"/> below 1 cuts the image; horizontal by default.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>
    /// For horizontal and vertical fills, 1 keeps the far end (right, top) instead of the near one; other values keep
    /// the near one, and a radial fill always starts at 12 o'clock.
    /// </summary>
    [Range(0, 3)] public int fillOrigin;

    /// <summary>0…1; 1 shows the whole image.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    internal override void Emit(RenderFrame frame, in UIPlacement placement)
    {
        if (fill <= 0f) return;
        var screen = placement.rect;
        ref var command = ref AddCommand(frame, UICommandKind.Rect, placement);
        command.cornerRadius = cornerRadius * placement.scale;
        command.fillAmount = fill;
        command.texture = texture;
        command.source = this;
        if (fill < 1f)
        {
            switch (fillMethod)
            {
                case FillMethod.Horizontal:
                    command.rect.width = screen.width * fill;
                    if (fillOrigin == 1) command.rect.x = screen.xMax - command.rect.width;
                    break;
                case FillMethod.Vertical:
                    command.rect.height = screen.height * fill;
                    if (fillOrigin == 1) command.rect.y = screen.yMax - command.rect.height;
                    break;
                case FillMethod.Radial360:
                    command.kind = UICommandKind.RadialRect;
                    break;
            }
        }
    }
}
