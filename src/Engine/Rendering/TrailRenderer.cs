using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// A ribbon left behind by a moving object: a point is dropped whenever the object has moved
/// <see cref="minVertexDistance"/>, and each point lives <see cref="time"/> seconds (scaled time) while the
/// colour runs along <see cref="RibbonRenderer.colorGradient"/> from the head (0) to the oldest point (1), fading out by default.
/// While <see cref="emitting"/> is off no points are added; the existing ones fade away.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    const int Capacity = 256;

    [NonSerialized] Vector3[] pointPositions = new Vector3[Capacity];
    [NonSerialized] double[] pointTimes = new double[Capacity];
    [NonSerialized] int first;
    [NonSerialized] int count;
    [NonSerialized] Vector3[] scratchPoints = new Vector3[Capacity + 1];
    [NonSerialized] float[] scratchWidths = new float[Capacity + 1];
    [NonSerialized] Color[] scratchColors = new Color[Capacity + 1];

    /// <summary>Seconds of scaled time each point lives; 0.5 by default. At 0 nothing is drawn.</summary>
    [Range(0, 3600)] public float time = 0.5f;

    /// <summary>
    /// World units the object moves before a new point is dropped; 0.1 by default. At most 256 points are kept: a
    /// long, fine trail loses its tail.
    /// </summary>
    [Range(0, 1000)] public float minVertexDistance = 0.1f;

    /// <summary>When false no points are added and the head is not drawn to the object; the points out fade away.</summary>
    public bool emitting = true;

    /// <summary>A trail half a world unit wide at its head, narrowing to nothing and fading from white to clear.</summary>
    public TrailRenderer() : base(0.5f, 0f, Gradient.Between(Color.white, Color.white.WithAlpha(0f))) { }

    /// <summary>Points kept now, head not counted.</summary>
    public int positionCount => count;

    /// <summary>Drops every point at once (a teleport would otherwise draw a streak across the screen).</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    /// <summary>Point <paramref name="index"/>, 0 the oldest; an index outside 0 … <see cref="positionCount"/> − 1 throws.</summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)count
        ? pointPositions[(first + index) % Capacity]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"the trail holds {count} points");

    /// <summary>Starts the trail afresh, so one re-enabled elsewhere does not streak from where it was.</summary>
    protected override void OnEnable()
    {
        Clear();
        base.OnEnable();
    }

    /// <summary>
    /// Drops points older than <see cref="time"/> and, while emitting, adds the object's position once it has moved
    /// <see cref="minVertexDistance"/>.
    /// </summary>
    protected override void LateUpdate()
    {
        double now = Time.timeAsDouble;
        while (count > 0 && now - pointTimes[first] > time)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        if (!emitting) return;
        var head = transform.position;
        if (count > 0 && Vector3.DistanceSquared(head, pointPositions[(first + count - 1) % Capacity]) < minVertexDistance * minVertexDistance) return;
        if (count == Capacity)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        int slot = (first + count) % Capacity;
        pointPositions[slot] = head;
        pointTimes[slot] = now;
        count++;
    }

    internal override void Collect(RenderFrameBuilder builder)
    {
        if (count == 0 || time <= 0f) return;
        double now = Time.timeAsDouble;
        int n = 0;
        if (emitting) Push(ref n, transform.position, 0f);
        for (int i = count - 1; i >= 0; i--)
        {
            int slot = (first + i) % Capacity;
            Push(ref n, pointPositions[slot], Math.Clamp((float)(now - pointTimes[slot]) / time, 0f, 1f));
        }
        if (n < 2) return;
        AddRibbon(builder, scratchPoints.AsSpan(0, n), scratchWidths.AsSpan(0, n), scratchColors.AsSpan(0, n));
    }

    private protected override int maxPoints => Capacity + 1;

    void Push(ref int n, Vector3 position, float age)
    {
        scratchPoints[n] = position;
        scratchWidths[n] = WidthAt(age);
        scratchColors[n] = colorGradient.Evaluate(age);
        n++;
    }
}
