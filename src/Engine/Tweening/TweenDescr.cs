using System.Numerics;
using System.Runtime.CompilerServices;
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
    public bool isTweening => !Unsafe.IsNullRef(ref Slot());

    public float passed => Get(static (ref TweenSlot s) => s.passed);
    public float time => Get(static (ref TweenSlot s) => s.time);
    public float delay => Get(static (ref TweenSlot s) => s.delay);
    public bool isPingPong => Get(static (ref TweenSlot s) => s.pingPong);
    public TweenEase ease => Get(static (ref TweenSlot s) => s.ease);
    public bool ignoreTimeScale => Get(static (ref TweenSlot s) => s.ignoreTimeScale);
    public bool useManualTime => Get(static (ref TweenSlot s) => s.useManualTime);
    /// <summary>+1 on the way out, −1 on the way back of a ping-pong.</summary>
    public float direction => Get(static (ref TweenSlot s) => s.direction);
    /// <summary>Runs (half-swings for ping-pong) left, the current one included; negative means without end.</summary>
    public int loopsLeft => Get(static (ref TweenSlot s) => s.loopsLeft);
    /// <summary>Start value; a float tween uses X, a colour is (r, g, b, a).</summary>
    public Vector4 from => Get(static (ref TweenSlot s) => s.from);
    public Vector4 to => Get(static (ref TweenSlot s) => s.to);
    /// <summary>The object whose destruction ends the tween silently.</summary>
    public SceneObject? owner => Get(static (ref TweenSlot s) => s.owner);
    public object? onUpdateParam => Get(static (ref TweenSlot s) => s.onUpdateParam);
    public object? onCompleteParam => Get(static (ref TweenSlot s) => s.onCompleteParam);

    internal ref TweenSlot Slot() => ref engine == null ? ref Unsafe.NullRef<TweenSlot>() : ref engine.Find(id);

    delegate T Getter<T>(ref TweenSlot s);

    T Get<T>(Getter<T> getter)
    {
        ref TweenSlot s = ref Slot();
        return Unsafe.IsNullRef(ref s) ? default! : getter(ref s);
    }

    delegate void Setter<T>(ref TweenSlot s, T value);

    TweenDescr Set<T>(Setter<T> setter, T value)
    {
        ref TweenSlot s = ref Slot();
        if (!Unsafe.IsNullRef(ref s)) setter(ref s, value);
        return this;
    }

    public bool Equals(TweenDescr other) => engine == other.engine && id == other.id;
    public override bool Equals(object? obj) => obj is TweenDescr other && Equals(other);
    public override int GetHashCode() => id;
    public static bool operator ==(TweenDescr a, TweenDescr b) => a.Equals(b);
    public static bool operator !=(TweenDescr a, TweenDescr b) => !a.Equals(b);
    public override string ToString() => $"TweenDescr({id}{(isTweening ? "" : ", ended")})";
}
