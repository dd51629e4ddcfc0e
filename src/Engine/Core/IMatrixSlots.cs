using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// Keeps copies of transforms' world matrices in numbered slots (a draw group its instances). A transform
/// writes its own copies after it moved, so what owns a copy (a mesh renderer) is not visited in a frame
/// where only poses change.
/// </summary>
internal interface IMatrixSlots
{
    void Set(int slot, in Matrix4x4 world);
}
