namespace Stackslide.Engine.Rendering;

/// <summary>Draws <see cref="mesh"/> at its transform; renderers sharing mesh and material are drawn in one instanced call.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;
    [NonSerialized] DrawGroup? group;
    [NonSerialized] internal int drawSlot = -1;
    [NonSerialized] int drawnVersion;

    internal override void Collect(RenderFrameBuilder builder)
    {
        if (mesh is null)
        {
            LeaveGroup();
            return;
        }
        var material = materialForDrawing;
        var t = transform;
        if (group is null || group.pruned || !ReferenceEquals(group.mesh, mesh) || !ReferenceEquals(group.material, material))
        {
            LeaveGroup();
            group = builder.GroupOf(mesh, material);
            drawSlot = group.Join(this, t.localToWorldMatrix);
            drawnVersion = t.version;
        }
        else if (t.version != drawnVersion)
        {
            group.Set(drawSlot, t.localToWorldMatrix);
            drawnVersion = t.version;
        }
        builder.Draw(group);
    }

    internal override void OnUnregistered() => LeaveGroup();

    void LeaveGroup()
    {
        if (group is null) return;
        if (!group.pruned) group.Leave(drawSlot);
        group = null;
        drawSlot = -1;
    }
}
