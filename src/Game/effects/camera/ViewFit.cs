/// <summary>
/// The nearest eye position, for a fixed view rotation and field of view, from which every point
/// given to <see cref="Include"/> lies inside the view, with the points' spread centred between the
/// kept edges. Each side of the view bounds x ∓ tan·z of the points in view space, so the tightest eye
/// follows from four running maxima in one pass: no search and no allocation.
/// </summary>
public struct ViewFit
{
    readonly Quaternion rotation, inverse;
    readonly float tanX, tanUp, tanDown;
    float right, left, top, bottom;

    /// <param name="tanX">Tangent of the angle kept for points either side of the view axis.</param>
    /// <param name="tanUp">Tangent of the angle kept above the view axis.</param>
    /// <param name="tanDown">Tangent of the angle kept below it.</param>
    public ViewFit(Quaternion rotation, float tanX, float tanUp, float tanDown)
    {
        this.rotation = rotation;
        inverse = Quaternion.Conjugate(rotation);
        this.tanX = tanX;
        this.tanUp = tanUp;
        this.tanDown = tanDown;
        right = left = top = bottom = float.NegativeInfinity;
    }

    public void Include(Vector3 world) => IncludeInView(Vector3.Transform(world, inverse));

    /// <summary>A world offset turned into view space, for a shape that is included about many centres.</summary>
    public readonly Vector3 ViewOffset(Vector3 world) => Vector3.Transform(world, inverse);

    /// <summary>Includes <paramref name="centre"/> plus each of <paramref name="viewOffsets"/> (from <see cref="ViewOffset"/>): the centre is turned once for the whole shape.</summary>
    public void IncludeAround(Vector3 centre, ReadOnlySpan<Vector3> viewOffsets)
    {
        var c = Vector3.Transform(centre, inverse);
        foreach (var offset in viewOffsets) IncludeInView(c + offset);
    }

    void IncludeInView(Vector3 p)
    {
        right = MathF.Max(right, p.X - tanX * p.Z);
        left = MathF.Max(left, -p.X - tanX * p.Z);
        top = MathF.Max(top, p.Y - tanUp * p.Z);
        bottom = MathF.Max(bottom, -p.Y - tanDown * p.Z);
    }

    /// <summary>The eye in world space; the axis that needs the larger step back decides the distance.</summary>
    public readonly Vector3 Eye()
    {
        var z = MathF.Min(-(right + left) / (2 * tanX), -(top + bottom) / (tanUp + tanDown));
        var y = (top - bottom + (tanUp - tanDown) * z) / 2;
        return Vector3.Transform(new Vector3((right - left) / 2, y, z), rotation);
    }
}
