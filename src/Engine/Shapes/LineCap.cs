namespace Stackslide.Engine.Shapes;

/// <summary>How a <see cref="Line"/> ends: cut square at its end points, or rounded by half its thickness beyond them.</summary>
public enum LineCap
{
    Flat,
    Round,
}
