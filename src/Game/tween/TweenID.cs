/// <summary>
/// A component's memory of the one tween (or sequence) it started last. Copied by value and never
/// cleared: once the tween ends the handle keeps an id the engine no longer recognises, so every
/// query says "not running" and every command does nothing. A handle holding −1 is an empty handle.
/// </summary>
public struct TweenID
{
    public const int NULL_TWEEN_ID = -1;

    public int? id;

    public TweenID(int id) => this.id = id;

    public readonly int unwrapValue => id ?? NULL_TWEEN_ID;

    /// <summary>True from creation, through the delay and repeats, until the tween ends. Always false for a sequence.</summary>
    public readonly bool isTweening => unwrapValue != NULL_TWEEN_ID && Tweens.IsTweening(unwrapValue);

    public readonly bool isNotTweening => !isTweening;

    public readonly TweenDescr? tween => unwrapValue == NULL_TWEEN_ID ? null : Tweens.Descr(unwrapValue);

    public static implicit operator TweenID(int id) => new(id);

    public static implicit operator int(TweenID handle) => handle.unwrapValue;

    /// <summary>Ends the tween, or every tween of the sequence, without completion callbacks.</summary>
    public readonly void Cancel()
    {
        if (unwrapValue != NULL_TWEEN_ID) Tweens.Cancel(unwrapValue);
    }

    public readonly TweenDescr? UpdateRatio(float ratioPassed) => tween is { } descr ? descr.GoToRatio(ratioPassed) : null;

    public readonly void SkipToEnd() => TweenExt.skipToEnd(unwrapValue);

    public readonly void ResetToStart() => TweenExt.resetToStart(unwrapValue);

    public override readonly string ToString() => id is { } value ? $"TweenID({value})" : "TweenID(empty)";
}
