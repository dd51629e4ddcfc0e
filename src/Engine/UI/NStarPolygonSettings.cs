using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>
/// A procedural image's star polygon: <see cref="sideCount"/> points round the centre (moved by
/// <see cref="offset"/>), <see cref="inset"/> from 0 (a regular polygon) toward 1 (needle points).
/// </summary>
public struct NStarPolygonSettings
{
    public float sideCount;
    public float inset;
    public float cornerRadius;
    public Vector2 offset;

    public NStarPolygonSettings()
    {
        sideCount = 5f;
        inset = 0.5f;
    }
}
