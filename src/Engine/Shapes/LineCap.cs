namespace Stackslide.Engine.Shapes;

/// <summary>How a <see cref="Line"/> ends: cut square at its end points, or rounded by half its thickness beyond them.</summary>
public enum LineCap
{
    /// <summary>Cut square at the end points.</summary>
    Flat,

    /// <summary>A half disc of half the thickness beyond each end point.</summary>
    Round,
}
