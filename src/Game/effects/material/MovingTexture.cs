/// <summary>Scrolls a texture of its material at a steady speed, step by physics step; the offset grows without wrapping.</summary>
public sealed class MovingTexture : Behaviour
{
    public Renderer mainRenderer = null!;
    public string textureName = Material.BaseMap;
    /// <summary>Texture units a second.</summary>
    public Vector2 offset;
    [NonSerialized] public Material mainMat = null!;
    public Vector2 matOffsetVec;

    protected override void Start() => mainMat = mainRenderer.material;

    protected override void FixedUpdate()
    {
        matOffsetVec += offset * Time.fixedDeltaTime;
        mainMat.SetTextureOffset(textureName, matOffsetVec);
    }
}
