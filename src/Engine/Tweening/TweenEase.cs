namespace Stackslide.Engine.Tweening;

/// <summary>
/// The easing curves a tween can follow. Every curve maps 0 to 0; all but <see cref="Shake"/> and
/// <see cref="Punch"/> map 1 to 1. Those two return to 0, so a shake or punch ends where it began.
/// </summary>
public enum TweenEase : byte
{
    /// <summary>Constant speed: the share of the way equals the share of the time.</summary>
    Linear,

    /// <summary>Starts slow and speeds up, along t² (gently).</summary>
    InQuad,
    /// <summary>Starts fast and slows into the goal: <see cref="InQuad"/> mirrored.</summary>
    OutQuad,
    /// <summary>Slow at both ends: <see cref="InQuad"/> over the first half, <see cref="OutQuad"/> over the second.</summary>
    InOutQuad,

    /// <summary>Starts slow and speeds up, along t³ (more sharply).</summary>
    InCubic,
    /// <summary>Starts fast and slows into the goal: <see cref="InCubic"/> mirrored.</summary>
    OutCubic,
    /// <summary>Slow at both ends: <see cref="InCubic"/> over the first half, <see cref="OutCubic"/> over the second.</summary>
    InOutCubic,

    /// <summary>Starts slow and speeds up, along t⁴ (sharply).</summary>
    InQuart,
    /// <summary>Starts fast and slows into the goal: <see cref="InQuart"/> mirrored.</summary>
    OutQuart,
    /// <summary>Slow at both ends: <see cref="InQuart"/> over the first half, <see cref="OutQuart"/> over the second.</summary>
    InOutQuart,

    /// <summary>Starts slow and speeds up, along t⁵ (most sharply of the powers).</summary>
    InQuint,
    /// <summary>Starts fast and slows into the goal: <see cref="InQuint"/> mirrored.</summary>
    OutQuint,
    /// <summary>Slow at both ends: <see cref="InQuint"/> over the first half, <see cref="OutQuint"/> over the second.</summary>
    InOutQuint,

    /// <summary>Starts slow and speeds up, along a quarter sine (the softest).</summary>
    InSine,
    /// <summary>Starts fast and slows into the goal: <see cref="InSine"/> mirrored.</summary>
    OutSine,
    /// <summary>Slow at both ends: <see cref="InSine"/> over the first half, <see cref="OutSine"/> over the second.</summary>
    InOutSine,

    /// <summary>Starts slow and speeds up, along 2^(10(t − 1)) (almost still, then fast).</summary>
    InExpo,
    /// <summary>Starts fast and slows into the goal: <see cref="InExpo"/> mirrored.</summary>
    OutExpo,
    /// <summary>Slow at both ends: <see cref="InExpo"/> over the first half, <see cref="OutExpo"/> over the second.</summary>
    InOutExpo,

    /// <summary>Starts slow and speeds up, along a quarter circle (steepest right at the end).</summary>
    InCirc,
    /// <summary>Starts fast and slows into the goal: <see cref="InCirc"/> mirrored.</summary>
    OutCirc,
    /// <summary>Slow at both ends: <see cref="InCirc"/> over the first half, <see cref="OutCirc"/> over the second.</summary>
    InOutCirc,

    /// <summary>Bounces off the start a few times, each higher, before leaving it: <see cref="OutBounce"/> mirrored.</summary>
    InBounce,
    /// <summary>Falls onto the goal and bounces on it three times, lower each time; stays within 0–1.</summary>
    OutBounce,
    /// <summary>Bounces off the start over the first half and onto the goal over the second.</summary>
    InOutBounce,

    /// <summary>Pulls back behind the start (about 10 % of the way at overshoot 1) before heading for the goal.</summary>
    InBack,
    /// <summary>Runs past the goal (about 10 % at overshoot 1) and settles back onto it.</summary>
    OutBack,
    /// <summary>Pulls back behind the start and runs past the goal, each over its half; scaled by the overshoot.</summary>
    InOutBack,

    /// <summary>Wobbles about the start, growing, then leaves it: <see cref="OutElastic"/> mirrored.</summary>
    InElastic,
    /// <summary>Springs past the goal and wobbles onto it, dying away, a swing every 0.3 of the run; it leaves 0–1.</summary>
    OutElastic,
    /// <summary>Wobbles off the start and onto the goal, each over its half, with a slower wobble.</summary>
    InOutElastic,

    /// <summary>One swing each way: 0 at both ends, +1 at a quarter, −1 at three quarters of the time; the target ends where it began.</summary>
    Shake,
    /// <summary>A hit: out to +1 at an eighth of the time, then smaller swings back and forth, 0 at the end.</summary>
    Punch,
}
