using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>All instances of one mesh with one material this frame: one instanced draw call.</summary>
public sealed class DrawGroup
{
    public readonly Mesh mesh;
    public readonly Material material;
    Matrix4x4[] matrices = new Matrix4x4[16];

    internal DrawGroup(Mesh mesh, Material material)
    {
        this.mesh = mesh;
        this.material = material;
    }

    public int count { get; private set; }

    /// <summary>World matrices of the instances (row-vector convention, engine frame).</summary>
    public ReadOnlySpan<Matrix4x4> instances => matrices.AsSpan(0, count);

    internal int lastFrame = -1;

    /// <summary>Dropped by the builder: renderers that still remember it look their group up again.</summary>
    internal bool pruned;

    internal void Clear() => count = 0;

    internal void Add(in Matrix4x4 matrix)
    {
        if (count == matrices.Length) Array.Resize(ref matrices, matrices.Length * 2);
        matrices[count++] = matrix;
    }
}
