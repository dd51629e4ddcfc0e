using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// A handle on one tween of a <see cref="TweenEngine"/>, configured by chained setters that each
/// return the handle. Once the tween has ended the handle is dead: setters do nothing and getters
/// return defaults, even after the engine reuses the tween's slot.
/// </summary>
public readonly partial struct TweenDescr : IEquatable<TweenDescr>
{
    readonly TweenEngine? engine;

    internal TweenDescr(TweenEngine engine, int id)
    {
        this.engine = engine;
        this.id = id;
    }

    /// <summary>The tween's id, to keep and hand to <see cref="TweenEngine.Cancel"/> or <see cref="TweenEngine.IsTweening"/>;
    /// it keeps its value after the tween ends and then matches nothing. The default handle's id is 0, which as a kept id could
    /// name a live tween: keep −1 for "none".</summary>
    public int id { get; }

    /// <summary>The tween has not ended (it may still be in its delay).</summary>
    public bool isTweening => Index() >= 0;

    /// <summary>Seconds into the current run (its own time base), 0 … <see cref="time"/>; on the way back of a ping-pong it
    /// counts down. 0 while the delay runs and once ended.</summary>
    public float passed => GetHot(static (ref TweenHot s) => s.passed);

    /// <summary>Seconds one run lasts, in the tween's time base; infinite for a follow; 0 once ended.</summary>
    public float time => GetHot(static (ref TweenHot s) => s.time);

    /// <summary>Seconds of delay still to run before the tween begins; counts down to 0 (or just below it).</summary>
    public float delay => GetHot(static (ref TweenHot s) => s.delay);

    /// <summary>True once <see cref="setLoopPingPong"/> was called; false once ended.</summary>
    public bool isPingPong => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.PingPong));

    /// <summary>The curve the tween follows; <see cref="TweenEase.Linear"/> unless set, and once ended.</summary>
    public TweenEase ease => GetHot(static (ref TweenHot s) => s.ease);

    /// <summary>True when the tween counts real time, unaffected by the time scale (and by a pause of it).</summary>
    public bool ignoreTimeScale => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.IgnoreTimeScale));

    /// <summary>True when the tween counts <see cref="TweenEngine.manualDeltaTime"/>; it then wins over <see cref="ignoreTimeScale"/>.</summary>
    public bool useManualTime => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.ManualTime));
    /// <summary>+1 on the way out, −1 on the way back of a ping-pong (0 once ended).</summary>
    public float direction => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.Backward) ? -1f : 1f);
    /// <summary>Runs (half-swings for ping-pong) left, the current one included; negative means without end.</summary>
    public int loopsLeft => GetCold(static (ref TweenCold s) => s.loopsLeft);
    /// <summary>Start value; a float tween uses X, a colour is (r, g, b, a).</summary>
    public Vector4 from => GetHot(static (ref TweenHot s) => s.from);
    /// <summary>Goal value, laid out as <see cref="from"/>; a turn keeps its degrees in X.</summary>
    public Vector4 to => GetHot(static (ref TweenHot s) => s.to);
    /// <summary>The object whose destruction ends the tween silently.</summary>
    public SceneObject? owner => GetCold(static (ref TweenCold s) => s.owner);
    /// <summary>What the update callbacks with a parameter receive; null unless set.</summary>
    public object? onUpdateParam => GetCold(static (ref TweenCold s) => s.onUpdateParam);

    /// <summary>What the completion callbacks with a parameter (and a delayed call's) receive; null unless set.</summary>
    public object? onCompleteParam => GetCold(static (ref TweenCold s) => s.onCompleteParam);

    /// <summary>The slot of the live tween in <paramref name="tweens"/>, or −1 once it ended or when it is another engine's.</summary>
    internal int SlotIn(TweenEngine tweens) => engine == tweens ? Index() : -1;

    /// <summary>The slot of the live tween, or −1 once it ended.</summary>
    int Index() => engine == null ? -1 : engine.Find(id);

    delegate T Getter<TPart, T>(ref TPart part);

    T GetHot<T>(Getter<TweenHot, T> getter)
    {
        int index = Index();
        return index < 0 ? default! : getter(ref engine!.Hot(index));
    }

    T GetCold<T>(Getter<TweenCold, T> getter)
    {
        int index = Index();
        return index < 0 ? default! : getter(ref engine!.Cold(index));
    }

    delegate void Setter<TPart, T>(ref TPart part, T value);

    TweenDescr SetHot<T>(Setter<TweenHot, T> setter, T value)
    {
        int index = Index();
        if (index >= 0) setter(ref engine!.Hot(index), value);
        return this;
    }

    TweenDescr SetCold<T>(Setter<TweenCold, T> setter, T value)
    {
        int index = Index();
        if (index >= 0) setter(ref engine!.Cold(index), value);
        return this;
    }

    /// <summary>True for handles on the same tween of the same engine, whether or not it still runs.</summary>
    public bool Equals(TweenDescr other) => engine == other.engine && id == other.id;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is TweenDescr other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => id;

    /// <summary>Handles on the same tween of the same engine.</summary>
    public static bool operator ==(TweenDescr a, TweenDescr b) => a.Equals(b);

    /// <summary>Handles on different tweens, or of different engines.</summary>
    public static bool operator !=(TweenDescr a, TweenDescr b) => !a.Equals(b);

    /// <summary>The id, and whether the tween has ended, for logs.</summary>
    public override string ToString() => $"TweenDescr({id}{(isTweening ? "" : ", ended")})";
}
