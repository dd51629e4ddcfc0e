// Descriptor helpers; each returns the descriptor so calls chain.
public static partial class TweenExt
{
    static readonly Action<object?> dispatchGameEvent = e => Tweens.Dispatch((int)(GameEvent)e!);
    static readonly object[] boxedEvents = Enum.GetValues<GameEvent>().Select(e => (object)e).ToArray();

    /// <summary>Jumps to <paramref name="ratioPassed"/> of the duration and applies the tween at once.</summary>
    public static TweenDescr GoToRatio(this TweenDescr descr, float ratioPassed) => descr.applyAt(ratioPassed * descr.time);

    /// <summary>Sets the start value and applies it at once, so the target shows it this frame.</summary>
    public static TweenDescr startFrom(this TweenDescr descr, float from) => descr.setFrom(from).applyAt(descr.passed);
    public static TweenDescr startFrom(this TweenDescr descr, Vector3 from) => descr.setFrom(from).applyAt(descr.passed);
    public static TweenDescr startFrom(this TweenDescr descr, Color from) => descr.setFrom(from).applyAt(descr.passed);

    /// <summary>For a colour tween: starts from <paramref name="_alpha"/>, keeping the start colour's channels.</summary>
    public static TweenDescr setFromAlpha(this TweenDescr descr, float _alpha) => descr.setFrom(descr.from with { W = _alpha });

    public static TweenDescr setRange(this TweenDescr descr, Vector2 range) => descr.setFrom(range.X).setTo(range.Y);

    public static TweenDescr flip(this TweenDescr descr)
    {
        Vector4 from = descr.from;
        return descr.setFrom(descr.to).setTo(from);
    }

    /// <summary>Ties the tween to <paramref name="go"/>: it ends silently once the object is destroyed.</summary>
    public static TweenDescr bind(this TweenDescr descr, SceneObject go) => descr.setOwner(go);

    /// <summary>Makes the update callback's parameter the descriptor itself (boxed once per call).</summary>
    public static TweenDescr setOnUpdateParmaSelf(this TweenDescr ltdesc) => ltdesc.setOnUpdateParam(ltdesc);

    /// <summary>On completion, dispatches <paramref name="_event"/> without data on the tween event registry.</summary>
    public static TweenDescr setOnComplete(this TweenDescr descr, GameEvent _event) =>
        descr.setOnComplete(dispatchGameEvent, boxedEvents[(int)_event]);

    /// <summary>Cancels whatever <paramref name="tweenId"/> held (this very tween too), then makes it hold <paramref name="descr"/>.</summary>
    public static TweenDescr setTweenId(this TweenDescr descr, ref TweenID tweenId)
    {
        tweenId.Cancel();
        tweenId = descr.id;
        return descr;
    }

    /// <summary>True once the engine's per-frame update has run in the current frame.</summary>
    public static bool HasFinishedThisFrame() => Tweens.engine.lastUpdateFrame == Time.frameCount;

    /// <summary>Leaves a live tween at its end (at its start for ping-pong) and cancels it without completion.</summary>
    public static void skipToEnd(int tweenId)
    {
        if (Tweens.Descr(tweenId) is not { } descr) return;
        // A ping-pong comes to rest at its start.
        descr.GoToRatio(descr.isPingPong ? 0f : 1f);
        Tweens.Cancel(tweenId);
    }

    /// <summary>Puts a live tween back at its start and cancels it without completion.</summary>
    public static void resetToStart(int tweenId)
    {
        if (Tweens.Descr(tweenId) is not { } descr) return;
        descr.GoToRatio(0f);
        Tweens.Cancel(tweenId);
    }
}
