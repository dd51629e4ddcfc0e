namespace Stackslide.Engine.Rendering;

/// <summary>Draws <see cref="mesh"/> at its transform; renderers sharing mesh and material are drawn in one instanced call.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;
    [NonSerialized] DrawGroup? group;

    internal override void Collect(RenderFrameBuilder builder)
    {
        if (mesh is null) return;
        builder.AddInstance(ref group, mesh, materialForDrawing, transform.localToWorldMatrix);
    }
}
