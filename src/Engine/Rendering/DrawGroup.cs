using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// All instances of one mesh with one material: one instanced draw call. The instances are kept from
/// frame to frame, one slot per mesh renderer, and the renderer's transform rewrites its slot only when it
/// moved, so a board standing still costs nothing.
/// </summary>
public sealed class DrawGroup : IMatrixSlots
{
    /// <summary>The mesh every instance draws.</summary>
    public Mesh mesh { get; private set; }

    /// <summary>The material every instance draws with.</summary>
    public Material material { get; private set; }
    const int FirstCapacity = 16;

    Matrix4x4[] matrices;
    MeshRenderer?[] owners;

    internal DrawGroup(Mesh mesh, Material material)
    {
        this.mesh = mesh;
        this.material = material;
        matrices = new Matrix4x4[FirstCapacity];
        owners = new MeshRenderer?[FirstCapacity];
    }

    /// <summary>An emptied group let go of takes the next pair drawn, keeping its arrays at the size they reached.</summary>
    internal DrawGroup Retarget(Mesh mesh, Material material)
    {
        this.mesh = mesh;
        this.material = material;
        lastFrame = -1;
        return this;
    }

    /// <summary>How many instances it holds before it grows.</summary>
    internal int capacity => matrices.Length;

    /// <summary>Instances in the group now; an empty group is left out of the frame and dropped after a while.</summary>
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

    void IMatrixSlots.Set(int slot, in Matrix4x4 world) => matrices[slot] = world;

    /// <summary>Frees a slot; the last instance moves into it and its renderer and transform learn its new slot.</summary>
    internal void Leave(int slot)
    {
        int last = --count;
        if (slot != last)
        {
            matrices[slot] = matrices[last];
            owners[slot] = owners[last];
            var moved = owners[slot]!;
            moved.drawSlot = slot;
            moved.transform.MovePoseCopy(this, last, slot);
        }
        owners[last] = null;
    }
}
