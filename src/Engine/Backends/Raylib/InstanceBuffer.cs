using System.Numerics;
using System.Runtime.InteropServices;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// One draw group's instance matrices in a GPU buffer kept from frame to frame, and the engine matrices
/// it was last filled from: a group whose matrices are the same as last time needs nothing sent.
/// </summary>
internal sealed class InstanceBuffer
{
    Matrix4x4[] sent = [];
    int count;

    /// <summary>The GPU buffer, 0 until the first fill.</summary>
    public uint id;

    /// <summary>Matrices the GPU buffer has room for.</summary>
    public int capacity;

    /// <summary>True when the buffer was filled from exactly these matrices, bit for bit.</summary>
    public bool Holds(ReadOnlySpan<Matrix4x4> instances) =>
        instances.Length == count && MemoryMarshal.AsBytes(instances).SequenceEqual(MemoryMarshal.AsBytes(sent.AsSpan(0, count)));

    /// <summary>Notes the matrices the buffer was just filled from.</summary>
    public void Remember(ReadOnlySpan<Matrix4x4> instances)
    {
        if (sent.Length < instances.Length) sent = new Matrix4x4[capacity];
        instances.CopyTo(sent);
        count = instances.Length;
    }
}
