using System.Numerics;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// The one place where the engine's left-handed frame meets raylib's right-handed one: Z is mirrored.
/// The picture stays the same, so engine front faces (clockwise) still arrive clockwise on screen,
/// where raylib expects counter-clockwise: the renderer culls the other side.
/// </summary>
internal static class Mirror
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// An engine world matrix (row vectors) mirrored after, laid out as an instance attribute reads it:
    /// the engine's rows are the columns a GPU reads, so only the Z column changes sign.
    /// </summary>
    public static Matrix4x4 InstanceMatrix(in Matrix4x4 m) => new(
        m.M11, m.M12, -m.M13, m.M14,
        m.M21, m.M22, -m.M23, m.M24,
        m.M31, m.M32, -m.M33, m.M34,
        m.M41, m.M42, -m.M43, m.M44);
}
