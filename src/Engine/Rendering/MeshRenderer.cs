using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Draws <see cref="mesh"/> at its transform; renderers sharing mesh and material are drawn in one instanced call.
/// Its instance stays in the group from frame to frame: a new mesh or material puts it on the frame builder's
/// list of renderers to collect again, a move of its transform has the transform rewrite the slot itself (the
/// renderer is not visited), and one that stands still costs nothing.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    Mesh? meshValue;
    [NonSerialized] RenderFrameBuilder? drawing;
    [NonSerialized] bool listed;
    [NonSerialized] DrawGroup? group;
    [NonSerialized] internal int drawSlot = -1;

    /// <summary>
    /// The mesh drawn; null draws nothing. The renderer does not copy or own it: edits to a shared mesh show on every
    /// renderer that draws it (after <see cref="Mesh.MarkChanged"/>).
    /// </summary>
    public Mesh? mesh
    {
        get => meshValue;
        set
        {
            if (ReferenceEquals(meshValue, value)) return;
            meshValue = value;
            // Given its mesh as it is built, it makes room for its draw slot's pose then: an object switched on
            // well into play (a reward, an effect) draws for the first time without allocating.
            if (value != null) transform.ReservePoseCopies();
            CollectAgain();
        }
    }

    internal override void DrawnMaterialChanged() => CollectAgain();

    /// <summary>A copy (a pool's, parked until play needs it) makes room for its draw slot's pose now, so its first drawing allocates nothing.</summary>
    public override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        transform.ReservePoseCopies();
    }

    internal bool isDrawing => drawing is not null;

    internal void StartDrawing(RenderFrameBuilder builder)
    {
        drawing = builder;
        CollectAgain();
    }

    internal void StopDrawing()
    {
        drawing = null;
        LeaveGroup();
    }

    void CollectAgain()
    {
        if (drawing is null || listed) return;
        listed = true;
        drawing.CollectAgain(this);
    }

    internal override void Collect(RenderFrameBuilder builder)
    {
        // One that stopped drawing since it was listed has nothing to do.
        if (drawing is not null)
        {
            if (meshValue is null) LeaveGroup();
            else
            {
                // Staying in its group, its slot is kept up to date by the moves of its transform.
                var material = materialForDrawing;
                if (!ReferenceEquals(group?.mesh, meshValue) || !ReferenceEquals(group?.material, material))
                {
                    LeaveGroup();
                    group = builder.GroupOf(meshValue, material);
                    drawSlot = group.Join(this, transform.worldMatrixInPlace);
                    transform.AddPoseCopy(group, drawSlot, builder.movedTransforms);
                }
            }
        }
        // Last: making an own default material above asks for this renderer to be collected again.
        listed = false;
    }

    void LeaveGroup()
    {
        if (group is null) return;
        transform.RemovePoseCopy(group, drawSlot);
        group.Leave(drawSlot);
        group = null;
        drawSlot = -1;
    }
}
