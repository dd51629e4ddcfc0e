using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// All instances of one mesh with one material: one instanced draw call. The instances are kept from
/// frame to frame, one slot per mesh renderer, and a renderer rewrites its slot only when its transform
/// moved, so a board standing still costs nothing.
/// </summary>
public sealed class DrawGroup
{
    public readonly Mesh mesh;
    public readonly Material material;
    Matrix4x4[] matrices = new Matrix4x4[16];
    MeshRenderer?[] owners = new MeshRenderer?[16];

    internal DrawGroup(Mesh mesh, Material material)
    {
        this.mesh = mesh;
        this.material = material;
    }

    public int count { get; private set; }

    /// <summary>World matrices of the instances (row-vector convention, engine frame).</summary>
    public ReadOnlySpan<Matrix4x4> instances => matrices.AsSpan(0, count);

    /// <summary>The last frame that drew it; the builder lets go of a group left empty for a while.</summary>
    internal int lastFrame = -1;

    internal int Join(MeshRenderer owner, in Matrix4x4 matrix)
    {
        if (count == matrices.Length)
        {
            Array.Resize(ref matrices, matrices.Length * 2);
            Array.Resize(ref owners, owners.Length * 2);
        }
        matrices[count] = matrix;
        owners[count] = owner;
        return count++;
    }

    internal void Set(int slot, in Matrix4x4 matrix) => matrices[slot] = matrix;

    /// <summary>Frees a slot; the last instance moves into it and its renderer learns its new slot.</summary>
    internal void Leave(int slot)
    {
        int last = --count;
        if (slot != last)
        {
            matrices[slot] = matrices[last];
            owners[slot] = owners[last];
            owners[slot]!.drawSlot = slot;
        }
        owners[last] = null;
    }
}
