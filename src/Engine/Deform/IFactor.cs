namespace Stackslide.Engine.Deform;

/// <summary>A deformer with an overall strength: at 0 it leaves every vertex where it was.</summary>
public interface IFactor
{
    /// <summary>
    /// The deformer's strength: 0 leaves every vertex in place, 1 is the full effect, and values past 1 or below 0
    /// overshoot or reverse it.
    /// </summary>
    float factor { get; set; }
}
