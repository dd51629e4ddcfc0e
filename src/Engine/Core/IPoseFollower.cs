using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// Keeps a copy of a transform's world matrix (a mesh renderer its instance in a draw group) and is told the
/// new one only after the transform moved, so what stands still costs it nothing. The followers of one
/// transform are chained through <see cref="nextFollower"/>.
/// </summary>
internal interface IPoseFollower
{
    IPoseFollower? nextFollower { get; set; }

    void WorldMatrixChanged(in Matrix4x4 world);
}
