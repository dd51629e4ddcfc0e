namespace Stackslide.Engine.Paths;

/// <summary>How the two control points of an anchor follow each other and the anchors.</summary>
public enum ControlMode
{
    /// <summary>Placed from the neighbouring anchors, <see cref="CubicPath.autoControlLength"/> of the way to each.</summary>
    Automatic,
    /// <summary>Opposite each other through the anchor and equally long.</summary>
    Mirrored,
    /// <summary>Each where it was put.</summary>
    Free,
}
