/// <summary>
/// Places its object on a path by distance or by progress, keeping the two in step, and lays its
/// children out along the path: through the layers first (along the path), then rows, then columns
/// across it; children past the last column stay in it.
/// </summary>
public sealed class ObjectPlacer : Behaviour
{
    public PathCreator pathSource = null!;
    public bool updateChild;
    public float distance;
    [Range(0, 1)] public float ratio;
    public Vector3 positionOffset;
    public Vector3 angleOffset;
    public Vector3 gap;
    public Vector3 count = Vector3.One;

    public Quaternion rotationOffset => QuaternionUtil.Euler(angleOffset);
    public VertexPath path => pathSource.path;
    public EndOfPathInstruction endPath => EndOfPathInstruction.Stop;

    public void SetDistance(float value)
    {
        distance = Math.Clamp(value, 0, path.length);
        UpdateByDistance();
    }

    public void UpdateByDistance()
    {
        transform.SetPositionAndRotation(path.GetPointAtDistance(distance, endPath), path.GetRotationAtDistance(distance, endPath));
        ratio = path.GetClosestTimeOnPath(transform.position);
    }

    public void SetRatio(float value)
    {
        ratio = Math.Clamp(value, 0, 1);
        UpdateByRatio();
    }

    public void UpdateByRatio()
    {
        transform.SetPositionAndRotation(path.GetPointAtTime(ratio, endPath), path.GetRotation(ratio, endPath));
        distance = path.GetClosestDistanceAlongPath(transform.position);
    }

    public void SnapToPath()
    {
        distance = path.GetClosestDistanceAlongPath(transform.position);
        UpdateByDistance();
    }

    /// <summary>What an edit of the settings does: whole counts, then the children laid out again.</summary>
    public void OnValidate()
    {
        ValidateCountToInt();
        UpdateChildren();
    }

    public void ValidateCountToInt() =>
        count = new Vector3(MathF.Max(1, MathF.Round(count.X)), MathF.Max(1, MathF.Round(count.Y)), MathF.Max(1, MathF.Round(count.Z)));

    public void UpdateChildren()
    {
        if (!updateChild) return;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            float d = GetChildDistance(i);
            child.SetPositionAndRotation(path.GetPointAtDistance(d, endPath), path.GetRotationAtDistance(d, endPath) * rotationOffset);
            var (column, row) = GetChildGapXY(i);
            var local = new Vector3(positionOffset.X + column * gap.X, positionOffset.Y + row * gap.Y, 0);
            child.position = Vector3.Transform(local, child.localToWorldMatrix);
        }
    }

    public float GetChildDistance(int idx) =>
        Math.Clamp(distance + positionOffset.Z + gap.Z * (idx % (int)count.Z), 0, path.length);

    public (int column, int row) GetChildGapXY(int idx)
    {
        int layer = idx / (int)count.Z;
        return (Math.Min(layer / (int)count.Y, (int)count.X - 1), layer % (int)count.Y);
    }
}
