using System.Numerics;
using System.Runtime.InteropServices;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>One vertex of a merged group, already placed in the world (backend frame): what a mesh vertex and its instance matrix give together.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct MergedVertex
{
    public Vector3 position;
    public Vector3 normal;
    public Vector2 uv;
}
