namespace Stackslide.Engine.Tweening;

/// <summary>Which clock a tween counts: game time (follows the time scale), real time, or the manual clock.</summary>
public enum TimeBase : byte
{
    Scaled,
    Unscaled,
    Manual,
}
