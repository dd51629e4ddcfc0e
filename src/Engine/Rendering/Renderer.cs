using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. It is drawn while it is enabled and its object is active
/// in the hierarchy: it registers with the <see cref="RenderSystem"/> in OnEnable and leaves in OnDisable.
/// <see cref="sharedMaterial"/> is the asset shared with other renderers; reading <see cref="material"/>
/// makes this renderer's own copy on first use and draws with it from then on.
/// </summary>
public abstract class Renderer : Behaviour, ICloneCallback
{
    Material? shared;
    Material? instance;
    [NonSerialized] internal int registryIndex = -1;

    /// <summary>
    /// The material shared with other renderers; changing it changes them all. Setting it drops this renderer's own
    /// instance, so it draws the shared one again. Null (the default) draws with an own default material.
    /// </summary>
    public Material? sharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            instance = null;
            DrawnMaterialChanged();
        }
    }

    /// <summary>This renderer's own material; created from <see cref="sharedMaterial"/> on first request.</summary>
    public Material material
    {
        get => instance ?? OwnMaterial();
        set
        {
            instance = value;
            DrawnMaterialChanged();
        }
    }

    Material OwnMaterial()
    {
        instance = shared is null ? new Material(defaultShader, name) : new Material(shared) { name = shared.name + " (Instance)" };
        DrawnMaterialChanged();
        return instance;
    }

    /// <summary>What is drawn: the own instance once one exists, else the shared material.</summary>
    public Material? drawnMaterial => instance ?? shared;

    /// <summary>True once <see cref="material"/> has made (or been given) an own instance.</summary>
    public bool hasOwnMaterial => instance is not null;

    /// <summary>The shader of the own material made when there is no shared one: lit for meshes.</summary>
    protected virtual Shader defaultShader => Shader.lit;

    /// <summary>The material to draw with; a renderer given none draws with a fresh own default.</summary>
    protected Material materialForDrawing => drawnMaterial ?? material;

    /// <summary>A copy draws like its template but must not share the template's own material.</summary>
    public virtual void OnCloned(CloneMap map)
    {
        if (instance is not null) instance = new Material(instance);
    }

    /// <summary>Starts being drawn from this frame on.</summary>
    protected override void OnEnable() => Runtime.current.GetOrAddSystem<RenderSystem>().Register(this);

    /// <summary>Stops being drawn.</summary>
    protected override void OnDisable() => Runtime.current.GetSystem<RenderSystem>()?.Unregister(this);

    /// <summary>What <see cref="drawnMaterial"/> gives may have changed, for renderers that keep what they draw between frames.</summary>
    internal virtual void DrawnMaterialChanged() { }

    /// <summary>
    /// Adds what this renderer draws. Called each frame while it is registered, except for mesh renderers: their
    /// instance stays in its draw group, and they are called only when their mesh, material or pose changed.
    /// </summary>
    internal abstract void Collect(RenderFrameBuilder builder);
}
