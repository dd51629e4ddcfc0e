/// <summary>
/// Keeps the spline on its object matching the path there: one node per anchor, each at its anchor,
/// pulled toward its outgoing control and turned up by the anchor's normal angle; so a mesh bent
/// along the spline follows every edit of the path.
/// </summary>
public sealed class PathToSpline : PathSceneTool
{
    public Spline spline => GetComponent<Spline>()!;
    public List<SplineNode> splineNodes => spline.nodes;
    public CubicPath bezierPath => pathSource!.bezierPath;

    public override void PathUpdated()
    {
        pathSource ??= GetComponent<PathCreator>();
        SetPathToMirror();
        RemoveRedundantSplineNodes();
        ModifiedSplineNodes();
        spline.RefreshCurves();
    }

    public void SetPathToMirror() => bezierPath.controlMode = ControlMode.Mirrored;

    public void RemoveRedundantSplineNodes()
    {
        while (splineNodes.Count > bezierPath.numAnchors) spline.RemoveNode(splineNodes[^1]);
    }

    public void ModifiedSplineNodes()
    {
        for (int i = 0; i < bezierPath.numAnchors; i++)
        {
            var (position, direction, _, up) = GetAnchorData(i);
            var node = GetOrCreateNode(i);
            node.position = position;
            node.direction = direction;
            node.up = up;
        }
    }

    public SplineNode GetOrCreateNode(int idx)
    {
        while (splineNodes.Count <= idx) splineNodes.Add(new SplineNode(Vector3.Zero, Vector3.One));
        return splineNodes[idx];
    }

    public (Vector3 position, Vector3 direction, float angle, Vector3 up) GetAnchorData(int idx)
    {
        Span<Vector3> p = stackalloc Vector3[4];
        bezierPath.GetPointsInSegment(idx, p);
        float angle = (bezierPath.GetAnchorNormalAngle(idx) + bezierPath.globalNormalsAngle) % 360f;
        var up = AngToDir(angle);
        bool last = idx == bezierPath.numAnchors - 1;
        return last ? (p[3], p[3] + (p[3] - p[2]), angle, up) : (p[0], p[1], angle, up);
    }

    public static Vector3 AngToDir(float angDegree)
    {
        float a = angDegree * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
    }
}
