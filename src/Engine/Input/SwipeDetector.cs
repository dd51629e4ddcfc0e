using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Input;

/// <summary>
/// Turns a press of the primary pointer dragged at least <see cref="minSwipeDistance"/> pixels into one
/// swipe, snapped to the nearest of the four screen directions ((1,0), (−1,0), (0,1), (0,−1); y up) and
/// reported once per press, at the moment the drag passes the threshold (or on release, if the whole
/// drag happened within one frame). It reads the engine's input, so scripted input drives it.
/// </summary>
public sealed class SwipeDetector : Behaviour
{
    /// <summary>Screen pixels (straight-line, from the press) a drag must cover to count; zero reports the press itself.</summary>
    [Range(0, 10000)] public float minSwipeDistance = 40f;
    [NonSerialized] bool tracking;
    [NonSerialized] bool reported;
    [NonSerialized] Vector2 start;

    /// <summary>Receives the snapped direction.</summary>
    public event Action<Vector2>? swiped;

    /// <summary>The direction of the last swipe, (0, 0) before the first.</summary>
    public Vector2 lastSwipe { get; private set; }

    /// <summary>The unit screen direction nearest <paramref name="delta"/>; a tie between axes goes to the horizontal,
    /// and a zero delta gives zero.</summary>
    public static Vector2 Snap(Vector2 delta)
    {
        if (delta == Vector2.Zero) return Vector2.Zero;
        return MathF.Abs(delta.X) >= MathF.Abs(delta.Y)
            ? new Vector2(MathF.Sign(delta.X), 0f)
            : new Vector2(0f, MathF.Sign(delta.Y));
    }

    /// <summary>Follows the primary pointer and raises <see cref="swiped"/> (on this behaviour's Update, in frame order).</summary>
    protected override void Update()
    {
        var pointer = Core.Input.mousePosition;
        if (Core.Input.GetMouseButtonDown(0))
        {
            tracking = true;
            reported = false;
            start = pointer;
        }
        if (tracking && !reported && (Core.Input.GetMouseButton(0) || Core.Input.GetMouseButtonUp(0)))
        {
            var delta = pointer - start;
            if (delta.LengthSquared() >= minSwipeDistance * minSwipeDistance)
            {
                reported = true;
                lastSwipe = Snap(delta);
                swiped?.Invoke(lastSwipe);
            }
        }
        if (Core.Input.GetMouseButtonUp(0)) tracking = false;
    }

    /// <summary>Forgets the press under way: re-enabled, it waits for a new press.</summary>
    protected override void OnDisable() => tracking = false;
}
