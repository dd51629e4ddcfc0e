using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// What one update of a running tween reads and writes, in one 64-byte cache line. The rest of a
/// tween (owner, completion, parameters, repeats) is in <see cref="TweenCold"/>, read at its start
/// and end or by setters.
/// </summary>
internal struct TweenHot
{
    /// <summary>The transform a move, scale, turn, path or follow writes; none for other kinds.</summary>
    public Transform? transform;
    /// <summary>The id while the slot is live; −1 once it ended (the generation moves on at once).</summary>
    public int id;
    public TweenKind kind;
    public TweenEase ease;
    public TweenFlags flags;
    public CallbackForm updateForm;
    public float delay;
    public float passed;
    public float time;
    public float overshoot;
    public Vector4 from;
    public Vector4 to;

    public readonly bool Has(TweenFlags flag) => (flags & flag) != 0;

    public void Set(TweenFlags flag, bool on) => flags = on ? flags | flag : flags & ~flag;
}
