namespace Stackslide.Engine.Deform;

/// <summary>A deformer with an overall strength: at 0 it leaves every vertex where it was.</summary>
public interface IFactor
{
    float factor { get; set; }
}
