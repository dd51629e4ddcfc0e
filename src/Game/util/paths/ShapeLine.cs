/// <summary>Keeps a vector-shape line stretched between two transforms, frame by frame.</summary>
public sealed class ShapeLine : Behaviour
{
    public Line line = null!;
    public Transform pointA = null!, pointB = null!;

    protected override void Update() => UpdateLine();

    /// <summary>The ends at the two transforms now (the line's points are in its own space).</summary>
    public void UpdateLine()
    {
        var lineSpace = line.transform;
        line.start = lineSpace.InverseTransformPoint(pointA.position);
        line.end = lineSpace.InverseTransformPoint(pointB.position);
    }
}
