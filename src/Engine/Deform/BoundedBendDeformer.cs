namespace Stackslide.Engine.Deform;

/// <summary>A bend held to its bounds: what lies past <see cref="BendDeformer.top"/> keeps its place.</summary>
public sealed class BoundedBendDeformer : BendDeformer
{
    /// <inheritdoc/>
    protected override bool bendsBeyondTop => false;
}
