using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Paths;

/// <summary>
/// A <see cref="CubicPath"/> laid out in world space as vertices an even distance apart, so a 0 … 1
/// progress moves along it at constant speed: progress is distance over <see cref="length"/>. Each
/// vertex has a tangent and a normal; normals are carried along the path without twisting and then
/// turned by the path's angles, so a path's rotation leans only where its anchors ask it to.
/// </summary>
public sealed class VertexPath
{
    const int MinSamplesPerSegment = 8;

    Vector3[] points = [];
    Vector3[] tangents = [];
    Vector3[] normals = [];
    float[] run = [];
    float[] angles = [];
    Vector3[] vertices = [];
    int count, vertexCount;

    /// <summary>
    /// Samples <paramref name="path"/> seen through <paramref name="space"/> (none: as it stands).
    /// The more a segment turns, the more finely it is walked, <paramref name="maxAngleError"/> degrees
    /// at most between steps, so a point at a progress lies on the curve even at tight corners; the
    /// path's vertices lie an even distance apart, no closer than <paramref name="minVertexDst"/>.
    /// </summary>
    public VertexPath(CubicPath path, Transform? space, float maxAngleError = 0.3f, float minVertexDst = 0f) =>
        Rebuild(path, space, maxAngleError, minVertexDst);

    /// <summary>Samples <paramref name="path"/> again into this one's storage, which only ever grows: a path laid out every frame allocates nothing once warm.</summary>
    public void Rebuild(CubicPath path, Transform? space, float maxAngleError = 0.3f, float minVertexDst = 0f)
    {
        var matrix = space?.localToWorldMatrix ?? Matrix4x4.Identity;
        count = 1;
        Span<int> steps = path.numSegments <= 256 ? stackalloc int[path.numSegments] : new int[path.numSegments];
        for (int s = 0; s < path.numSegments; s++) count += steps[s] = Steps(path, s, maxAngleError);
        Fit(ref points, count);
        Fit(ref tangents, count);
        Fit(ref normals, count);
        Fit(ref run, count);
        Fit(ref angles, count);
        run[0] = 0f;
        int n = 0;
        for (int s = 0; s < path.numSegments; s++)
        for (int k = s == 0 ? 0 : 1; k <= steps[s]; k++, n++)
        {
            float t = k / (float)steps[s];
            points[n] = Vector3.Transform(path.Evaluate(s, t), matrix);
            tangents[n] = Vector3.TransformNormal(path.Derivative(s, t), matrix);
            angles[n] = float.Lerp(path.GetAnchorNormalAngle(s), path.GetAnchorNormalAngle(s + 1), t) + path.globalNormalsAngle;
            if (n > 0) run[n] = run[n - 1] + Vector3.Distance(points[n - 1], points[n]);
        }
        for (int i = 0; i < count; i++) tangents[i] = Normalized(tangents[i], points[Math.Min(i + 1, count - 1)] - points[Math.Max(i - 1, 0)]);
        length = run[count - 1];
        CarryNormals();

        float spacing = MathF.Max(minVertexDst, length / (count - 1));
        vertexCount = length > 0f && spacing > 0f ? Math.Max(2, (int)MathF.Round(length / spacing) + 1) : 2;
        Fit(ref vertices, vertexCount);
        for (int i = 0; i < vertexCount; i++) vertices[i] = GetPointAtTime(i / (float)(vertexCount - 1), EndOfPathInstruction.Stop);
    }

    /// <summary>Length of the sampled path in world units; 0 for a path whose anchors all coincide.</summary>
    public float length { get; private set; }

    /// <summary>Vertices an even distance apart, both ends included: at least two.</summary>
    public int numPoints => vertexCount;
    /// <summary>Vertex <paramref name="index"/> of <see cref="numPoints"/>, an even distance apart.</summary>
    public Vector3 GetPoint(int index) => vertices[index];

    /// <summary>The world point at progress <paramref name="t"/> (distance over <see cref="length"/>); past 0 or 1 as
    /// <paramref name="end"/> says. It loops by default, so exactly 1 reads as the start: pass <see cref="EndOfPathInstruction.Stop"/> to reach the end.</summary>
    public Vector3 GetPointAtTime(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        var (i, f) = At(t, end);
        return Vector3.Lerp(points[i], points[i + 1], f);
    }

    /// <summary>The world point <paramref name="d"/> world units along the path from its start; past either end as <paramref name="end"/> says.</summary>
    public Vector3 GetPointAtDistance(float d, EndOfPathInstruction end = EndOfPathInstruction.Loop) => GetPointAtTime(TimeOf(d), end);

    /// <summary>The unit world direction of travel at progress <paramref name="t"/>; on a reversed run it still points from start to end.</summary>
    public Vector3 GetDirection(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        var (i, f) = At(t, end);
        return Normalized(Vector3.Lerp(tangents[i], tangents[i + 1], f), tangents[i]);
    }

    /// <summary>The unit direction of travel <paramref name="d"/> world units along the path.</summary>
    public Vector3 GetDirectionAtDistance(float d, EndOfPathInstruction end = EndOfPathInstruction.Loop) => GetDirection(TimeOf(d), end);

    /// <summary>The unit normal at progress <paramref name="t"/>: square to the direction, carried along without twist from
    /// world up at the start (world forward if the path starts straight up) and turned by the path's normal angles.</summary>
    public Vector3 GetNormal(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        var (i, f) = At(t, end);
        return Normalized(Vector3.Lerp(normals[i], normals[i + 1], f), normals[i]);
    }

    /// <summary>Forward along the path, up along its normal.</summary>
    public Quaternion GetRotation(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop) =>
        QuaternionUtil.LookRotation(GetDirection(t, end), GetNormal(t, end));

    /// <summary>The rotation <paramref name="d"/> world units along the path: forward along it, up along its normal.</summary>
    public Quaternion GetRotationAtDistance(float d, EndOfPathInstruction end = EndOfPathInstruction.Loop) => GetRotation(TimeOf(d), end);

    /// <summary>The progress of the path's point nearest to <paramref name="point"/>.</summary>
    public float GetClosestTimeOnPath(Vector3 point)
    {
        float best = float.MaxValue, bestTime = 0f;
        for (int i = 0; i < count - 1; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            float lengthSq = ab.LengthSquared();
            float f = lengthSq > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / lengthSq, 0f, 1f) : 0f;
            float distanceSq = Vector3.DistanceSquared(point, a + ab * f);
            if (distanceSq >= best) continue;
            best = distanceSq;
            bestTime = length > 0f ? float.Lerp(run[i], run[i + 1], f) / length : 0f;
        }
        return bestTime;
    }

    /// <summary>World units from the start to the path's point nearest <paramref name="point"/>; a walk over every sample, not cheap on a long path.</summary>
    public float GetClosestDistanceAlongPath(Vector3 point) => GetClosestTimeOnPath(point) * length;

    float TimeOf(float distance) => length > 0f ? distance / length : 0f;

    (int index, float fraction) At(float t, EndOfPathInstruction end)
    {
        t = end switch
        {
            EndOfPathInstruction.Loop => t - MathF.Floor(t),
            EndOfPathInstruction.Reverse => PingPong(t),
            _ => Math.Clamp(t, 0f, 1f),
        };
        // The sample whose stretch of the path holds that distance, found by halving.
        float d = t * length;
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (run[mid] <= d) lo = mid; else hi = mid;
        }
        float span = run[hi] - run[lo];
        return (lo, span > 0f ? Math.Clamp((d - run[lo]) / span, 0f, 1f) : 0f);
    }

    static float PingPong(float t)
    {
        float p = t - 2f * MathF.Floor(t * 0.5f);
        return p <= 1f ? p : 2f - p;
    }

    // Rotation-minimising frames: the first normal is the up direction made square to the first
    // tangent; each next one is the last projected square to its own tangent.
    void CarryNormals()
    {
        var up = MathF.Abs(Vector3.Dot(tangents[0], Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var carried = Vector3.Normalize(up - tangents[0] * Vector3.Dot(up, tangents[0]));
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                var projected = carried - tangents[i] * Vector3.Dot(carried, tangents[i]);
                if (projected.LengthSquared() > 1e-12f) carried = Vector3.Normalize(projected);
            }
            normals[i] = Vector3.Transform(carried, Quaternion.CreateFromAxisAngle(tangents[i], angles[i] * MathF.PI / 180f));
        }
    }

    static void Fit<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }

    static int Steps(CubicPath path, int segment, float maxAngleError)
    {
        // The turn of the segment's control polygon bounds the turn of its curve.
        Span<Vector3> p = stackalloc Vector3[4];
        path.GetPointsInSegment(segment, p);
        float turn = Turn(p[1] - p[0], p[2] - p[1]) + Turn(p[2] - p[1], p[3] - p[2]);
        int steps = (int)MathF.Ceiling(turn / MathF.Max(maxAngleError, 0.01f));
        return Math.Clamp(steps, MinSamplesPerSegment, 4096);
    }

    static float Turn(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
    }

    static Vector3 Normalized(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback.LengthSquared() > 1e-12f ? Vector3.Normalize(fallback) : Vector3.UnitZ;
}
