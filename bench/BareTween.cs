using System.Runtime.CompilerServices;

namespace Stackslide.Bench;

/// <summary>
/// The floor any tween engine stands on, for the bare baselines: the clock of one run repeated
/// without end and its ease, stepped in place in a struct array.
/// </summary>
struct BareTween
{
    /// <summary>The eases the tween benchmarks cycle through, cheap and dear alike.</summary>
    public static readonly TweenEase[] mix =
    [
        TweenEase.Linear, TweenEase.OutQuad, TweenEase.InOutCubic, TweenEase.OutSine,
        TweenEase.OutBack, TweenEase.OutBounce, TweenEase.InOutExpo, TweenEase.OutElastic,
    ];

    public float passed, time;
    public TweenEase ease;

    /// <summary>Advances by <paramref name="dt"/> and returns the eased share of the way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Step(float dt)
    {
        passed += dt;
        if (passed >= time) passed -= time;
        return Easing.Evaluate(ease, Math.Clamp(passed / time, 0f, 1f));
    }
}
