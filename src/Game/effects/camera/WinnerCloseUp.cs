/// <summary>
/// The close-up on the figure that knocked the human out. First it frames the clash, the winner and the
/// tile the human was knocked from, so the burst and the start of the tumble play in view. About the end of
/// the slow motion's hold it eases the winner up into the room that <see cref="panel"/> leaves above itself, at the
/// size at which the whole figure fits there, and keeps it there each frame for the panel's box and the
/// window's shape as they are then. Meanwhile the lens widens and the fit brings the camera in to keep the
/// winner's size, a dolly zoom, so the board falls away around it. Everything counts real time.
/// </summary>
public sealed class WinnerCloseUp : Behaviour
{
    /// <summary>Half the side of a box about a figure's feet (on top of its stack) that holds its body and head.</summary>
    const float FigureRadius = 0.4f;
    const float FigureHeight = 1.1f;

    static readonly Vector3[] FigureCorners = Corners();

    /// <summary>The close-up virtual camera over the camera agent, raised above the board camera to take the view.</summary>
    public VirtualCamera closeUp = null!;

    /// <summary>The panel the winner is kept above; none: the winner stays framed with the clash.</summary>
    public SceneObject? panel;
    public int priority = CameraRigPrefab.BoardPriority + 10;

    /// <summary>The least height of the view, in scene units at the winner: a bare figure fills about a third.</summary>
    [Range(0.5, 100)] public float viewHeight = 3.6f;

    /// <summary>Share of the room on screen kept clear round what is framed.</summary>
    [Range(0, 0.9)] public float margin = 0.12f;
    [Range(0, 10)] public float easeTime = 0.4f;
    [Range(1, 179)] public float zoomTo = 44;
    [Range(0, 60)] public float zoomTime = 2.5f;
    public TweenID zoomTween;

    [NonSerialized] Player? winner;
    [NonSerialized] Vector3 knockedFrom;
    // 0: the clash's framing; 1: the winner above the panel.
    [NonSerialized] float eased;
    // Made with the close-up (a copy makes its own), so that a level lost makes none.
    [NonSerialized] readonly Action<float> zoom;
    // A card holds a handful of graphics: room for them from the start, so a level's end grows no list.
    [NonSerialized] readonly List<Graphic> graphics = new(16);

    public WinnerCloseUp() => zoom = Zoom;

    /// <summary>No close-up, or one that has brought the winner where the panel leaves it room.</summary>
    public bool isSettled => winner == null || eased >= 1;

    /// <summary>Takes the view onto <paramref name="figure"/>, which knocked the human out from <paramref name="from"/>.</summary>
    public void Frame(Player figure, Vector3 from)
    {
        if (CameraManager.instance == null) return;
        winner = figure;
        knockedFrom = from;
        eased = 0;
        Place(jump: true);
        closeUp.priority = priority;
        TweenExt.Tween(this, closeUp.fieldOfView, zoomTo).setTime(zoomTime).setEase(TweenEase.InOutQuad).setIgnoreTimeScale(true)
            .setOnUpdate(zoom).setTweenId(ref zoomTween);
    }

    void Zoom(float fieldOfView) => closeUp.fieldOfView = fieldOfView;

    protected override void LateUpdate()
    {
        if (winner == null) return;
        // A panel shown early (a press skips the wait) takes the winner above it at once. Otherwise half the
        // ease runs in the slow motion's last moments and half once the speed is back, as the beaten figure flies.
        if (panel is { activeInHierarchy: true }) eased = 1;
        else if ((SlowMotion.instance?.holdLeft ?? 0) <= easeTime * MathF.Max(0, 0.5f - eased))
            eased = easeTime > 0 ? MathF.Min(1, eased + Time.unscaledDeltaTime / easeTime) : 1;
        Place(jump: false);
    }

    void Place(bool jump)
    {
        var figure = winner!;
        var feet = figure.visual.position;
        var rotation = closeUp.rotation;
        float tan = MathF.Tan(closeUp.fieldOfView * MathF.PI / 360);
        float aspect = Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;
        var clash = Fit(rotation, tan, aspect, -1, 1, feet, knockedFrom);
        var above = Fit(rotation, tan, aspect, PanelTop(), 1, feet, null);
        float t = eased * eased * (3 - 2 * eased);
        var eye = Vector3.Lerp(clash, above, t);
        // The agent stands on the view's axis as deep as the winner's middle, so the lens's extent is taken there.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float distance = MathF.Max(0.01f, Vector3.Dot(feet + new Vector3(0, FigureHeight / 2, 0) - eye, forward));
        closeUp.cameraDistance = distance;
        var offset = eye + forward * distance - feet;
        if (jump) CameraManager.HardLookAt(feet + offset);
        CameraManager.Follow(figure.visual, offset);
    }

    /// <summary>
    /// The nearest eye from which the figure at <paramref name="feet"/> (and one at <paramref name="other"/>)
    /// lies across the screen between the heights <paramref name="low"/> and <paramref name="high"/> (−1 the
    /// bottom, 1 the top), within the margin, and from which the view is at least <see cref="viewHeight"/> tall.
    /// </summary>
    Vector3 Fit(Quaternion rotation, float tan, float aspect, float low, float high, Vector3 feet, Vector3? other)
    {
        float pad = margin * (high - low) / 2;
        (low, high) = (low + pad, high - pad);
        var fit = new ViewFit(rotation, tan * aspect * (1 - margin), tan * high, -tan * low);
        foreach (var corner in FigureCorners)
        {
            fit.Include(feet + corner);
            if (other is { } at) fit.Include(at + corner);
        }
        // The least height, shared out over the room as the screen's height is.
        var up = Vector3.Transform(Vector3.UnitY, rotation) * viewHeight * (high - low) / 4;
        var middle = feet + new Vector3(0, FigureHeight / 2, 0);
        fit.Include(middle + up);
        fit.Include(middle - up);
        return fit.Eye();
    }

    /// <summary>The top of what the panel draws, from −1 (the screen's bottom) to 1; −1 without a panel.</summary>
    float PanelTop()
    {
        if (panel == null || Screen.height <= 0) return -1;
        panel.GetComponentsInChildren(graphics, includeInactive: true);
        float top = float.NegativeInfinity;
        foreach (var graphic in graphics)
            if (graphic.enabled && graphic.sceneObject.activeSelf) top = MathF.Max(top, graphic.rectTransform.screenRect.yMax);
        if (float.IsNegativeInfinity(top)) return -1;
        // A panel reaching too near the top still leaves a strip, so the fit stays finite.
        return MathF.Min(2 * top / Screen.height - 1, 0.8f);
    }

    static Vector3[] Corners()
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? -FigureRadius : FigureRadius, (i & 2) == 0 ? 0 : FigureHeight, (i & 4) == 0 ? -FigureRadius : FigureRadius);
        return corners;
    }
}
