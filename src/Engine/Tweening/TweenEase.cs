namespace Stackslide.Engine.Tweening;

/// <summary>
/// The easing curves a tween can follow. Every curve maps 0 to 0; all but <see cref="Shake"/> and
/// <see cref="Punch"/> map 1 to 1. Those two return to 0, so a shake or punch ends where it began.
/// </summary>
public enum TweenEase : byte
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBounce, OutBounce, InOutBounce,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    Shake,
    Punch,
}
