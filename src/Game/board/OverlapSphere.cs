/// <summary>A sphere probe at its object's position, with a collider buffer made when it starts.</summary>
public class OverlapSphere : Behaviour
{
    [Range(1, 256)] public int resultMax = 20;
    [Range(0, 1000)] public float radius = 5;
    public int layerMask;
    [ReadOnly] public int overlapCount;
    /// <summary>
    /// Only the first overlapCount entries belong to the latest probe; later ones may be left over.
    /// </summary>
    [NonSerialized] public Collider[] hitResult = [];

    public bool hasOverlaped => overlapCount > 0;

    protected override void Start() => MakeBuffer();

    public bool Overlap()
    {
        // A probe may come before Start has run.
        MakeBuffer();
        overlapCount = Physics.OverlapSphereNonAlloc(transform.position, radius, hitResult, layerMask);
        return overlapCount > 0;
    }

    public bool Overlap(float radius)
    {
        // Kept, so later calls without a radius use this one too.
        this.radius = radius;
        return Overlap();
    }

    void MakeBuffer()
    {
        // Made only while empty: changing resultMax afterwards does not resize it.
        if (hitResult.Length == 0) hitResult = new Collider[resultMax];
    }
}
