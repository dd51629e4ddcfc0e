/// <summary>
/// Way points gathered at run time, drawn as a polyline and turned into a path that a tweened 0 … 1
/// progress walks at constant speed; <see cref="currentPos"/> and the rest read the path there.
/// </summary>
public sealed class LinePath : Behaviour
{
    public const EndOfPathInstruction EndStop = EndOfPathInstruction.Stop;

    public LineRenderer lineRenderer = null!;
    public PathCreator creator = null!;
    public List<Vector3> wayPoints = [];
    public TweenID moveTween;
    public float passedTime;

    [NonSerialized] Action<float>? moveUpdate;

    public VertexPath path => creator.path;
    public int pointCount => wayPoints.Count;

    public Vector3 currentPos => path.GetPointAtTime(passedTime, EndStop);
    public Vector3 currentDiretion => path.GetDirection(passedTime, EndStop);
    public Quaternion currentRotation => path.GetRotation(passedTime, EndStop);

    public void AddPos(Vector3 _pos) => wayPoints.Add(_pos);

    public void Clear()
    {
        wayPoints.Clear();
        SetVisual(false);
    }

    public void SetVisual(bool state) => lineRenderer.sceneObject.SetActive(state);

    /// <summary>With two way points or more: the line through them and a nearly straight path with tight corners.</summary>
    public void UpdatePath()
    {
        if (wayPoints.Count < 2) return;
        lineRenderer.positionCount = wayPoints.Count;
        for (int i = 0; i < wayPoints.Count; i++) lineRenderer.SetPosition(i, wayPoints[i]);
        creator.bezierPath = new CubicPath(wayPoints) { autoControlLength = 0 };
        SetVisual(true);
    }

    /// <summary>Walks the progress from 0 to 1; the caller sets the length, ease and callbacks.</summary>
    public TweenDescr MoveAlongPath() =>
        TweenExt.Tween(this, 0f, 1f).setOnUpdate(moveUpdate ??= value => MoveUpdate(value, value)).setTweenId(ref moveTween);

    public void CancelMovement() => moveTween.Cancel();

    public void MoveUpdate(float _time, float ratioPassed) => passedTime = _time;
}
