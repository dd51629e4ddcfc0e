/// <summary>
/// A rope: a smooth line through its sample transforms, laid out again every frame it shows, with
/// <see cref="sampleCount"/> points an even distance apart along it. Hangs under the shared
/// <see cref="StringHolder"/> at the origin, since its points are world positions.
/// </summary>
public sealed class StringRenderer : Behaviour
{
    const float DefaultWidth = 0.2f;
    const float MaxAngleError = 0.3f;

    public LineRenderer? lineRenderer;
    public Transform[] samplePoints = [];
    /// <summary>Line points; at least 2.</summary>
    [Range(2, 10000)] public int sampleCount = 6;
    [NonSerialized] public Vector3[] posArray = [];
    [NonSerialized] public CubicPath? bezierPath;
    [NonSerialized] public VertexPath? vertexPath;
    [NonSerialized] public float sampleCountF;
    [NonSerialized] public Gradient colorGradient = null!;
    public const EndOfPathInstruction END_STOP = EndOfPathInstruction.Stop;

    [NonSerialized] Vector3[] anchors = [];

    protected override void Start()
    {
        StringHolder.AddString(transform);
        CheckComponents();
        sampleCountF = sampleCount - 1;
        posArray = new Vector3[sampleCount];
        lineRenderer!.positionCount = sampleCount;
        colorGradient = lineRenderer.colorGradient;
    }

    /// <summary>Makes a line of its own, 0.2 wide and unlit in its vertex colours, when none is set.</summary>
    public void CheckComponents()
    {
        if (lineRenderer != null) return;
        lineRenderer = sceneObject.AddComponent<LineRenderer>();
        lineRenderer.startWidth = lineRenderer.endWidth = DefaultWidth;
        lineRenderer.sharedMaterial = new Material(Shader.unlit, "String");
    }

    protected override void Update()
    {
        if (lineRenderer != null && lineRenderer.enabled) UpdatePath();
    }

    public void UpdatePath()
    {
        if (samplePoints.Length < 2) return;
        if (anchors.Length != samplePoints.Length) anchors = new Vector3[samplePoints.Length];
        for (int i = 0; i < anchors.Length; i++) anchors[i] = samplePoints[i].position;
        // The path and its samples are laid out again in the same storage, so a showing rope allocates nothing.
        if (bezierPath == null) bezierPath = new CubicPath(anchors);
        else bezierPath.SetAnchors(anchors);
        if (vertexPath == null) vertexPath = new VertexPath(bezierPath, transform, MaxAngleError, 0);
        else vertexPath.Rebuild(bezierPath, transform, MaxAngleError, 0);
        for (int i = 0; i < sampleCount; i++) posArray[i] = vertexPath.GetPointAtTime(i / sampleCountF, END_STOP);
        lineRenderer!.SetPositions(posArray);
    }

    public void ShowString() => lineRenderer!.enabled = true;

    public void HideString() => lineRenderer!.enabled = false;

    public void SetColor(Color _color) => lineRenderer!.startColor = lineRenderer.endColor = _color;

    /// <summary>The first two alpha keys take <paramref name="_alpha"/>; the colour keys stay.</summary>
    public void SetAlpha(float _alpha)
    {
        var alphas = colorGradient.alphaKeys;
        alphas[0].alpha = alphas[1].alpha = _alpha;
        colorGradient.SetKeys(colorGradient.colorKeys, alphas);
        lineRenderer!.colorGradient = colorGradient;
    }
}
