using System.Numerics;

namespace Stackslide.Engine.Paths;

/// <summary>
/// An open chain of cubic Bezier segments through anchors, in the owner's local space. Points run
/// anchor, control, control, anchor, …: segment i is points 3i … 3i + 3. Each anchor also carries a
/// normal angle (degrees, about the path) that a <see cref="VertexPath"/> turns its normals by, on top
/// of <see cref="globalNormalsAngle"/>. <see cref="version"/> counts changes, so samplers know when to redo.
/// </summary>
public sealed class CubicPath
{
    /// <summary>The least share of the way to a neighbour an automatic control reaches, so no control sits on its anchor.</summary>
    public const float MinControlLength = 0.01f;
    const float DefaultControlLength = 0.3f;

    readonly List<Vector3> points = [];
    readonly List<float> anchorAngles = [];
    ControlMode mode = ControlMode.Automatic;
    float controlLength = DefaultControlLength;
    float normalsAngle;

    /// <summary>A path through <paramref name="anchors"/> (at least two), its controls placed automatically.</summary>
    public CubicPath(ReadOnlySpan<Vector3> anchors) => SetAnchors(anchors);

    /// <summary>A path through <paramref name="anchors"/> (at least two); copies them once, so it allocates an array.</summary>
    public CubicPath(IReadOnlyList<Vector3> anchors) : this(anchors.ToArray()) { }

    /// <summary>Lays the path through new anchors (at least two), keeping its control mode and length; no normal angles. Reuses its storage.</summary>
    public void SetAnchors(ReadOnlySpan<Vector3> anchors)
    {
        if (anchors.Length < 2) throw new ArgumentException("A path needs at least two anchors.", nameof(anchors));
        points.Clear();
        anchorAngles.Clear();
        for (int i = 0; i < anchors.Length; i++)
        {
            if (i > 0)
            {
                points.Add(anchors[i]);
                points.Add(anchors[i]);
            }
            points.Add(anchors[i]);
            anchorAngles.Add(0f);
        }
        PlaceControls();
    }

    /// <summary>Goes up with every change of a point, a mode, a length or an angle; compare it with the one a sample was taken at.</summary>
    public int version { get; private set; }

    /// <summary>Anchors and controls together: 3 × <see cref="numSegments"/> + 1.</summary>
    public int numPoints => points.Count;

    /// <summary>Anchors, at least two; anchor a is point 3a.</summary>
    public int numAnchors => anchorAngles.Count;

    /// <summary>Segments between neighbouring anchors: <see cref="numAnchors"/> − 1.</summary>
    public int numSegments => numAnchors - 1;

    /// <summary>Point <paramref name="index"/> of <see cref="numPoints"/> (anchor, control, control, anchor, …), in local space.</summary>
    public Vector3 this[int index] => points[index];

    /// <summary>How the controls follow the anchors. Set, it places the controls for the new mode at once
    /// (<see cref="ControlMode.Free"/> leaves them where they are), even when the mode is unchanged.</summary>
    public ControlMode controlMode
    {
        get => mode;
        set
        {
            mode = value;
            PlaceControls();
        }
    }

    /// <summary>How far toward each neighbour the automatic controls reach, as a share of the way; never below <see cref="MinControlLength"/>.</summary>
    public float autoControlLength
    {
        get => controlLength;
        set
        {
            controlLength = MathF.Max(MinControlLength, value);
            PlaceControls();
        }
    }

    /// <summary>Degrees every normal of the sampled path is turned about its tangent, added to the anchors' own angles.</summary>
    public float globalNormalsAngle
    {
        get => normalsAngle;
        set
        {
            normalsAngle = value;
            version++;
        }
    }

    /// <summary>The normal angle of anchor <paramref name="anchor"/> (an anchor's index, not a point's), degrees.</summary>
    public float GetAnchorNormalAngle(int anchor) => anchorAngles[anchor];

    /// <summary>Turns the normals at anchor <paramref name="anchor"/> by <paramref name="degrees"/> about the path; between
    /// two anchors the angle is blended along the segment. <see cref="SetAnchors"/> puts every angle back to 0.</summary>
    public void SetAnchorNormalAngle(int anchor, float degrees)
    {
        anchorAngles[anchor] = degrees;
        version++;
    }

    /// <summary>Moves point <paramref name="index"/>; an anchor takes its controls along, a control keeps its mirror opposite.
    /// In <see cref="ControlMode.Automatic"/> every control is placed again afterwards, so a control moved by hand springs back.</summary>
    public void MovePoint(int index, Vector3 position)
    {
        var delta = position - points[index];
        points[index] = position;
        if (index % 3 == 0)
        {
            if (index > 0) points[index - 1] += delta;
            if (index + 1 < points.Count) points[index + 1] += delta;
        }
        else if (mode == ControlMode.Mirrored)
        {
            int anchor = index % 3 == 1 ? index - 1 : index + 1;
            int other = index % 3 == 1 ? index - 2 : index + 2;
            if (other >= 0 && other < points.Count) points[other] = 2 * points[anchor] - position;
        }
        if (mode == ControlMode.Automatic) PlaceControls();
        else version++;
    }

    /// <summary>The anchor, its outgoing control, the next anchor's incoming control and that anchor; past the last segment, the last.</summary>
    public void GetPointsInSegment(int segment, Span<Vector3> four)
    {
        int i = Math.Clamp(segment, 0, numSegments - 1) * 3;
        for (int k = 0; k < 4; k++) four[k] = points[i + k];
    }

    /// <summary>The point at <paramref name="t"/> (0–1, not clamped) along segment <paramref name="segment"/>, in local space.
    /// This is the curve's own parameter, not its distance: equal steps of t are not equal steps along it.</summary>
    public Vector3 Evaluate(int segment, float t)
    {
        int i = segment * 3;
        Vector3 p0 = points[i], c0 = points[i + 1], c1 = points[i + 2], p3 = points[i + 3];
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * c0 + 3f * u * t * t * c1 + t * t * t * p3;
    }

    /// <summary>The curve's velocity at <paramref name="t"/> along segment <paramref name="segment"/>: local units per whole
    /// segment, not normalised; zero where a control sits on its anchor.</summary>
    public Vector3 Derivative(int segment, float t)
    {
        int i = segment * 3;
        Vector3 p0 = points[i], c0 = points[i + 1], c1 = points[i + 2], p3 = points[i + 3];
        float u = 1f - t;
        return 3f * u * u * (c0 - p0) + 6f * u * t * (c1 - c0) + 3f * t * t * (p3 - c1);
    }

    void PlaceControls()
    {
        if (mode == ControlMode.Automatic) PlaceAutomatic();
        else if (mode == ControlMode.Mirrored) Mirror();
        version++;
    }

    // Each control lies along the anchor's tangent, which halves the turn between its neighbours,
    // a share of the way to the neighbour on its side; the end controls point at their neighbour.
    void PlaceAutomatic()
    {
        int last = numAnchors - 1;
        for (int a = 0; a <= last; a++)
        {
            var anchor = points[a * 3];
            var prev = a > 0 ? points[a * 3 - 3] : anchor;
            var next = a < last ? points[a * 3 + 3] : anchor;
            var tangent = Direction(anchor - prev) + Direction(next - anchor);
            tangent = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : Direction(next - prev);
            if (a > 0) points[a * 3 - 1] = anchor - tangent * Vector3.Distance(anchor, prev) * controlLength;
            if (a < last) points[a * 3 + 1] = anchor + tangent * Vector3.Distance(anchor, next) * controlLength;
        }
    }

    void Mirror()
    {
        for (int a = 1; a < numAnchors - 1; a++)
            points[a * 3 - 1] = 2 * points[a * 3] - points[a * 3 + 1];
    }

    static Vector3 Direction(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
