namespace Stackslide.Engine.Rendering;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>Against the top and left edges.</summary>
    UpperLeft,

    /// <summary>Against the top edge, centred across.</summary>
    UpperCenter,

    /// <summary>Against the top and right edges.</summary>
    UpperRight,

    /// <summary>Centred top to bottom, against the left edge.</summary>
    MiddleLeft,

    /// <summary>Centred both ways.</summary>
    MiddleCenter,

    /// <summary>Centred top to bottom, against the right edge.</summary>
    MiddleRight,

    /// <summary>Against the bottom and left edges.</summary>
    LowerLeft,

    /// <summary>Against the bottom edge, centred across.</summary>
    LowerCenter,

    /// <summary>Against the bottom and right edges.</summary>
    LowerRight,
}
