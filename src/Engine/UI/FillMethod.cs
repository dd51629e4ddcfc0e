namespace Stackslide.Engine.UI;

/// <summary>Which part of an <see cref="Image"/> a <see cref="Image.fillAmount"/> below 1 keeps.</summary>
public enum FillMethod
{
    /// <summary>Shows the left part (or the right part when <see cref="Image.fillOrigin"/> is 1).</summary>
    Horizontal,

    /// <summary>Shows the bottom part (or the top part when <see cref="Image.fillOrigin"/> is 1).</summary>
    Vertical,

    /// <summary>A pie from 12 o'clock, clockwise.</summary>
    Radial360,
}
