/// <summary>
/// Stretches a visible core along its direction of travel in proportion to its speed, every frame,
/// keeping its volume, and lets it relax when it slows down. The core hangs under a deformer that
/// points along the travel and is shifted so the core's leading edge stays at the front: a fast
/// object trails out behind itself instead of growing both ways. The agent's own object is the
/// logical one (moved, turned and scaled by the game); the core copies its rotation and scale.
/// Positions and rotations are set in world space, so the core's first parent may move and turn.
/// </summary>
public sealed class StretchAgent : Behaviour
{
    const float SettleDistance = 1e-4f;

    public SceneObject? coreGO;
    public SceneObject? deformer;
    public float factor = 4;
    public float smoothTime = 0.1f;
    public float scaleDownSmoothTime = 0.05f;
    public float endStretchDistance = 0.04f;
    public bool endSnap;
    public float pivot = 0.5f;

    /// <summary>The longest stretch; a jump (a figure put back on its tile) would otherwise smear it for a frame.</summary>
    public float maxStretch = float.PositiveInfinity;

    /// <summary>Only travel across the ground stretches: a figure lifted by its stack does not stretch upward.</summary>
    public bool planar;

    [NonSerialized] public Transform coreTF = null!;
    [NonSerialized] public Transform deformTF = null!;
    [NonSerialized] public LastPos lastPos = null!;
    [NonSerialized] public Vector3 stretchVelocity;
    [NonSerialized] public Vector3 lastStretchDirection;
    [NonSerialized] public Vector3 orgScale = Vector3.One;
    [NonSerialized] TryTrue hasInit;

    public float scaleZ => MathF.Min(1 + movement.Length() * factor, maxStretch);

    /// <summary>The volume-kept target for the current speed: long along the travel, thin across it.</summary>
    public Vector3 newStretch
    {
        get
        {
            float s = scaleZ;
            if (s <= 0) return orgScale;
            float r = MathF.Sqrt(orgScale.X * orgScale.Y * orgScale.Z / s);
            return new Vector3(r, r, s);
        }
    }

    public bool higher_than_end_stretch_distance => movement.Length() > endStretchDistance;
    public bool lower_than_end_stretch_distance => !higher_than_end_stretch_distance;

    // An agent added in code gets its core after creation; it then sets itself up when it starts.
    protected override void Awake()
    {
        if (coreGO != null) Init();
    }

    protected override void Start()
    {
        Init();
        coreTF.localPosition = new Vector3(0, 0, -pivot);
        ResetLastPos();
    }

    public void Init()
    {
        if (hasInit.Try()) return;
        // The agent steps the tracker itself, after this frame's tweens have moved the object.
        lastPos = sceneObject.AddComponent<LastPos>();
        lastPos.enabled = false;
        InitScaleGo();
        orgScale = Vector3.One;
    }

    public void InitScaleGo()
    {
        var core = coreGO ?? throw new InvalidOperationException($"StretchAgent on '{sceneObject.name}' has no core object to stretch.");
        coreTF = core.transform;
        deformer ??= new SceneObject(core.name + "Deformer") { layer = core.layer };
        deformTF = deformer.transform;
        deformTF.SetParent(coreTF.parent, false);
        deformTF.localPosition = coreTF.localPosition;
        deformTF.localRotation = coreTF.localRotation;
        deformTF.localScale = Vector3.One;
        core.SetAsChild(deformTF);
        coreTF.localPosition = Vector3.Zero;
    }

    public void ResetLastPos() => lastPos.Reset();

    // The deformer's pose is worked out whole and written once: each world write goes through its parent's
    // inverse, and each scale write marks the core's parts stale again, so repeated or unchanged writes cost.
    // Its scale goes before the core's rotation reads its pose back, so that read leaves it ready to draw.
    protected override void LateUpdate()
    {
        lastPos.Track();
        if (higher_than_end_stretch_distance) lastStretchDirection = planar ? lastPos.nonZeroDirection with { Y = 0 } : lastPos.nonZeroDirection;
        if (lastStretchDirection.LengthSquared() > 1e-15f)
        {
            var heading = Vector3.Normalize(lastStretchDirection);
            deformTF.SetPositionAndRotation(transform.position + heading * pivot, QuaternionUtil.LookRotation(heading, Vector3.UnitY));
        }
        else deformTF.position = transform.position;
        Stretch();
        coreTF.rotation = transform.rotation;
        if (coreTF.localScale != transform.localScale) coreTF.localScale = transform.localScale;
    }

    void Stretch()
    {
        var scale = StretchedScale();
        if (scale != deformTF.localScale) deformTF.localScale = scale;
    }

    Vector3 StretchedScale()
    {
        float s = scaleZ;
        if (higher_than_end_stretch_distance)
        {
            var scale = TweenMath.SmoothDamp(deformTF.localScale, newStretch, ref stretchVelocity, smoothTime, Time.deltaTime);
            ClampStretch(ref scale, s);
            return scale;
        }
        if (endSnap) return Vector3.One;
        var settling = TweenMath.SmoothDamp(deformTF.localScale, orgScale, ref stretchVelocity, scaleDownSmoothTime, Time.deltaTime);
        ClampStretch(ref settling, s);
        // The follow only nears its goal; an object at rest must stand at exactly its rest scale.
        if (Vector3.DistanceSquared(settling, orgScale) >= SettleDistance * SettleDistance) return settling;
        stretchVelocity = Vector3.Zero;
        return orgScale;
    }

    Vector3 movement => planar ? lastPos.direction with { Y = 0 } : lastPos.direction;

    public void ClampStretch(ref Vector3 stretch, float scaleZ) => stretch.Z = MathF.Min(stretch.Z, scaleZ);

    public void SetCorePosition(Vector3 position) => coreTF.position = position;
    public void SetCoreScale(Vector3 scale) => coreTF.localScale = scale;
    public void SetCoreRotation(Quaternion rotation) => coreTF.rotation = rotation;
    public void SetCorePosOffset(Vector3 offset) => coreTF.localPosition += offset;
    public void SetDeformerPosition(Vector3 position) => deformTF.position = position;
    public void SetDeformerScale(Vector3 scale) => deformTF.localScale = scale;
    public void SetDeformerRotation(Quaternion rotation) => deformTF.rotation = rotation;
    public void SetDeformerPosOffset(Vector3 offset) => deformTF.localPosition += offset;
    public void SetPivot(float _pivot) => pivot = _pivot;
}
