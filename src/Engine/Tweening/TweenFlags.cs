namespace Stackslide.Engine.Tweening;

/// <summary>The switches of a tween that its update reads, packed so that they share one byte.</summary>
[Flags]
internal enum TweenFlags : byte
{
    None = 0,
    /// <summary>Initialised and past any call-on-start: the update can skip those checks.</summary>
    Started = 1 << 0,
    Initialized = 1 << 1,
    PingPong = 1 << 2,
    /// <summary>On the way back of a ping-pong.</summary>
    Backward = 1 << 3,
    IgnoreTimeScale = 1 << 4,
    /// <summary>Counts the manual clock; wins over <see cref="IgnoreTimeScale"/>, which keeps its own value.</summary>
    ManualTime = 1 << 5,
    CallOnStartPending = 1 << 6,
    /// <summary>The owner was destroyed before the tween was tied to it: the tween ends at its first update.</summary>
    OwnerGone = 1 << 7,
}
