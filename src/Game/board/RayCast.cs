/// <summary>
/// A ray probe with a hit buffer of its own, made on first use with the <see cref="castCount"/> of that
/// moment and reused by every cast, so casting allocates nothing. Only entries 0 … <see cref="hitCount"/> − 1
/// belong to the last cast, nearest first.
/// </summary>
public class RayCast : Behaviour
{
    public int layerMask;
    [Range(1, 64)] public int castCount = 2;
    [Range(0, 10000)] public float maxDistance = 50;
    [ReadOnly] public int hitCount;
    [NonSerialized] public RaycastHit[] hitResult = [];
    public Vector3 lastDirection;
    public Camera? mainCamera;

    public bool hitSomethings => hitCount > 0;
    public Vector3 hitPos => hitResult[0].point;
    public Vector3 hitNormal => hitResult[0].normal;
    public RaycastHit this[int index] => hitResult[index];
    public Vector3 GetPoint(int index) => hitResult[index].point;
    public Vector3 GetNormal(int index) => hitResult[index].normal;

    /// <summary>The points of the last cast's hits, in a new list.</summary>
    public List<Vector3> list
    {
        get
        {
            var points = new List<Vector3>(hitCount);
            for (int i = 0; i < hitCount; i++) points.Add(hitResult[i].point);
            return points;
        }
    }

    /// <summary>From the main camera through the pointer; a ray that meets nothing when there is no camera.</summary>
    public Ray touchRay => mainCamera != null ? mainCamera.ScreenPointToRay(Input.mousePosition) : default;

    // The buffer is made as the probe starts, with its scene, so its first cast in play allocates nothing.
    protected override void Start()
    {
        UpdateCamera();
        MakeBuffer();
    }

    void MakeBuffer()
    {
        if (hitResult.Length == 0) hitResult = new RaycastHit[castCount];
    }

    public void UpdateCamera() => mainCamera = Camera.main;

    public bool Cast(Vector3 origin, Vector3 direction)
    {
        lastDirection = direction;
        return Query(origin, direction);
    }

    public bool Cast(Ray ray) => Query(ray.origin, ray.direction);

    public bool CastTouch() => Cast(touchRay);

    /// <summary>Casts on from the first hit along the bounce of the last direction.</summary>
    public bool CastReflect() => Cast(hitPos, Reflect(lastDirection));

    public Vector3 Reflect(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var n = hitNormal;
        return d - 2f * Vector3.Dot(d, n) * n;
    }

    bool Query(Vector3 origin, Vector3 direction)
    {
        MakeBuffer();
        hitCount = Physics.RaycastNonAlloc(origin, direction, hitResult, maxDistance, layerMask);
        return hitCount > 0;
    }
}
