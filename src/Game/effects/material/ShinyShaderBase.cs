/// <summary>
/// Drives a shiny material: a band of light lies between its two edges (0 … 1 across the surface).
/// Each edge has one tween slot, so a new sweep cuts off the last one's edges; when an edge tween
/// ends the object hides itself, since a closed band shows nothing.
/// </summary>
public abstract class ShinyShaderBase : Behaviour
{
    public const string EDGE_1 = "EDGE_1";
    public const string EDGE_2 = "EDGE_2";
    public const string TEXTURE_OFFSET = "TEXTURE_OFFSET";
    public const string TEXTURE_ROTATION = "TEXTURE_ROTATION";
    public const string MAIN_COLOR = "MAIN_COLOR";
    public const float blinkMidPos = 0.5f;

    /// <summary>Speed of the effect: every length and delay is divided by it; keep it above 0.</summary>
    public float timeScale = 1;
    public bool advance;
    [Range(0.0001, 5)] public float shinyDuration = 0.3f;
    [Range(0.0001, 5)] public float blinkDuration = 0.45f;
    [Range(0.0001, 5)] public float contrastDelay = 0.14f;
    [NonSerialized] public Renderer mainRenderer = null!;
    [NonSerialized] public Material mainMat = null!;
    public TweenID edgeATween, edgeBTween;

    // Made with the component (a copy makes its own), so that its first use in play makes none.
    [NonSerialized] readonly Action<float> writeEdgeStart, writeEdgeEnd;
    [NonSerialized] readonly Action hide;

    protected ShinyShaderBase()
    {
        writeEdgeStart = value => edgeStart = value;
        writeEdgeEnd = value => edgeEnd = value;
        hide = Hide;
    }

    public float edgeStart { get => mainMat.GetFloat(EDGE_1); set => mainMat.SetFloat(EDGE_1, value); }
    public float edgeEnd { get => mainMat.GetFloat(EDGE_2); set => mainMat.SetFloat(EDGE_2, value); }
    public float texOffset { get => mainMat.GetFloat(TEXTURE_OFFSET); set => mainMat.SetFloat(TEXTURE_OFFSET, value); }
    public float texRotation { get => mainMat.GetFloat(TEXTURE_ROTATION); set => mainMat.SetFloat(TEXTURE_ROTATION, value); }
    public Color mainColor { get => mainMat.GetColor(MAIN_COLOR); set => mainMat.SetColor(MAIN_COLOR, value); }
    public float durationScale => 1f / timeScale;

    protected override void Awake()
    {
        mainRenderer = GetComponent<Renderer>()!;
        mainMat = mainRenderer.material;
    }

    public void Hide() => sceneObject.SetActive(false);

    /// <summary>The start edge jumps to <paramref name="startV"/> and tweens to <paramref name="endV"/>; the caller sets length, delay and ease.</summary>
    public TweenDescr EdgeStart(float startV, float endV)
    {
        edgeStart = startV;
        return TweenExt.Tween(this, startV, endV)
            .setOnUpdate(writeEdgeStart)
            .setOnComplete(hide)
            .setTweenId(ref edgeATween);
    }

    /// <inheritdoc cref="EdgeStart"/>
    public TweenDescr EdgeEnd(float startV, float endV)
    {
        edgeEnd = startV;
        return TweenExt.Tween(this, startV, endV)
            .setOnUpdate(writeEdgeEnd)
            .setOnComplete(hide)
            .setTweenId(ref edgeBTween);
    }
}
