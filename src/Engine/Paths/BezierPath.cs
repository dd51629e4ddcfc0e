using System.Numerics;

namespace Stackslide.Engine.Paths;

/// <summary>
/// A chain of cubic Bezier segments travelled at uniform speed. Points come in groups of four:
/// start, control next to the end, control next to the start, end. Arc length is tabulated once per
/// <see cref="Set"/>; the path keeps its own copy of the points, and its buffers, so that a pooled path does not
/// allocate again.
/// </summary>
public sealed class BezierPath
{
    const int SamplesPerSegment = 24;

    // Room for one segment from the start, the most common path, so its first Set copies without allocating.
    Vector3[] points = new Vector3[4];
    float[] lengths = new float[SamplesPerSegment + 1];
    int segments;

    /// <summary>Length of the whole chain in the points' units, measured along 24 chords a segment; 0 before the first <see cref="Set"/>.</summary>
    public float length => segments == 0 ? 0f : lengths[segments * SamplesPerSegment];

    /// <summary>
    /// Lays the path over a copy of <paramref name="groupsOfFour"/> and measures it: points changed in the array later
    /// leave the path as it was, so call this again after an edit. Throws when the points do not come in whole groups
    /// of four; allocates only to grow its buffers past their largest size so far.
    /// </summary>
    public void Set(Vector3[] groupsOfFour)
    {
        if (groupsOfFour.Length < 4 || groupsOfFour.Length % 4 != 0)
            throw new ArgumentException("A Bezier path needs groups of four points.", nameof(groupsOfFour));
        if (points.Length < groupsOfFour.Length) points = new Vector3[groupsOfFour.Length];
        groupsOfFour.CopyTo(points, 0);
        segments = groupsOfFour.Length / 4;
        int samples = segments * SamplesPerSegment + 1;
        if (lengths.Length < samples) lengths = new float[samples];
        lengths[0] = 0f;
        Vector3 last = points[0];
        for (int i = 1; i < samples; i++)
        {
            Vector3 p = Evaluate((i - 1) / SamplesPerSegment, (float)((i - 1) % SamplesPerSegment + 1) / SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(last, p);
            last = p;
        }
    }

    /// <summary>The point at <paramref name="ratio"/> of the path's length (clamped to the ends); throws before the first <see cref="Set"/>.</summary>
    public Vector3 PointAt(float ratio)
    {
        if (segments == 0) throw new InvalidOperationException("A Bezier path has no points until it is set.");
        int last = segments * SamplesPerSegment;
        float target = Math.Clamp(ratio, 0f, 1f) * lengths[last];
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] < target) lo = mid; else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (target - lengths[lo]) / span : 0f;
        float sample = lo + f;
        int segment = Math.Min((int)(sample / SamplesPerSegment), segments - 1);
        return Evaluate(segment, sample / SamplesPerSegment - segment);
    }

    Vector3 Evaluate(int segment, float t)
    {
        int i = segment * 4;
        Vector3 p0 = points[i], nearEnd = points[i + 1], nearStart = points[i + 2], p3 = points[i + 3];
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * nearStart + 3f * u * t * t * nearEnd + t * t * t * p3;
    }
}
