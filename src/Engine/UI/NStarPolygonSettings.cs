using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>
/// A procedural image's star polygon: <see cref="sideCount"/> points round the centre (moved by
/// <see cref="offset"/>), <see cref="inset"/> from 0 (a regular polygon) toward 1 (needle points).
/// </summary>
public struct NStarPolygonSettings
{
    /// <summary>Number of points; 5 by default.</summary>
    public float sideCount;

    /// <summary>How deep the points are cut, 0 (a regular polygon) toward 1 (needles); 0.5 by default.</summary>
    public float inset;

    /// <summary>One rounding in canvas pixels for every corner, points and notches alike.</summary>
    public float cornerRadius;

    /// <summary>Moves the centre the points are laid round, in canvas pixels from the rectangle's centre.</summary>
    public Vector2 offset;

    /// <summary>A five-pointed star of inset 0.5, unrounded and centred.</summary>
    public NStarPolygonSettings()
    {
        sideCount = 5f;
        inset = 0.5f;
    }
}
