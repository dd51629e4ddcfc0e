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

    public int id { get; }

    /// <summary>The tween has not ended (it may still be in its delay).</summary>
    public bool isTweening => Index() >= 0;

    public float passed => GetHot(static (ref TweenHot s) => s.passed);
    public float time => GetHot(static (ref TweenHot s) => s.time);
    public float delay => GetHot(static (ref TweenHot s) => s.delay);
    public bool isPingPong => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.PingPong));
    public TweenEase ease => GetHot(static (ref TweenHot s) => s.ease);
    public bool ignoreTimeScale => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.IgnoreTimeScale));
    public bool useManualTime => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.ManualTime));
    /// <summary>+1 on the way out, −1 on the way back of a ping-pong (0 once ended).</summary>
    public float direction => GetHot(static (ref TweenHot s) => s.Has(TweenFlags.Backward) ? -1f : 1f);
    /// <summary>Runs (half-swings for ping-pong) left, the current one included; negative means without end.</summary>
    public int loopsLeft => GetCold(static (ref TweenCold s) => s.loopsLeft);
    /// <summary>Start value; a float tween uses X, a colour is (r, g, b, a).</summary>
    public Vector4 from => GetHot(static (ref TweenHot s) => s.from);
    public Vector4 to => GetHot(static (ref TweenHot s) => s.to);
    /// <summary>The object whose destruction ends the tween silently.</summary>
    public SceneObject? owner => GetCold(static (ref TweenCold s) => s.owner);
    public object? onUpdateParam => GetCold(static (ref TweenCold s) => s.onUpdateParam);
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

    public bool Equals(TweenDescr other) => engine == other.engine && id == other.id;
    public override bool Equals(object? obj) => obj is TweenDescr other && Equals(other);
    public override int GetHashCode() => id;
    public static bool operator ==(TweenDescr a, TweenDescr b) => a.Equals(b);
    public static bool operator !=(TweenDescr a, TweenDescr b) => !a.Equals(b);
    public override string ToString() => $"TweenDescr({id}{(isTweening ? "" : ", ended")})";
}
