namespace Stackslide.Engine.Core;

/// <summary>One place a transform keeps a copy of its world matrix: a slot of a <see cref="IMatrixSlots"/>.</summary>
internal struct PoseCopy
{
    public IMatrixSlots slots;
    public int slot;
}
