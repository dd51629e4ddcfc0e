using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// The overlap rule of each of an engine's tween slots (see <see cref="TweenOverlap"/>) and what the
/// rules do. Replace is settled once, as the newer tween begins: the engine ends every other live tween
/// that writes the same property (<see cref="OnSameProperty"/>). Add turns a move, local move or scale
/// into its additive kind, whose change (from where the property stands at the call to the goal) is
/// written a step's worth at a time, so several of them (and any other writer) sum instead of fighting.
/// A slot's rule lasts until the engine clears the slot.
/// </summary>
internal sealed class TweenOverlaps
{
    readonly TweenEngine engine;
    readonly TweenOverlap[] rules;
    // Per additive tween: the change written so far.
    readonly Vector3[] added;

    public TweenOverlaps(TweenEngine engine)
    {
        this.engine = engine;
        rules = new TweenOverlap[engine.capacity];
        added = new Vector3[engine.capacity];
    }

    public bool Replaces(int index) => rules[index] == TweenOverlap.Replace;

    /// <summary>Gives the live tween <paramref name="id"/> in slot <paramref name="index"/> its rule; refused, by the tween's name, for an addition it cannot make.</summary>
    public void Choose(int id, int index, ref TweenHot s, ref TweenCold c, TweenOverlap rule)
    {
        if (rule == TweenOverlap.Add)
        {
            if (s.Has(TweenFlags.Initialized)) throw new InvalidOperationException($"{engine.Describe(id)}: the overlap rule is chosen before it begins");
            s.kind = s.kind switch
            {
                TweenKind.Move or TweenKind.MoveAdd => TweenKind.MoveAdd,
                TweenKind.MoveLocal or TweenKind.MoveLocalAdd => TweenKind.MoveLocalAdd,
                TweenKind.Scale or TweenKind.ScaleAdd => TweenKind.ScaleAdd,
                _ => throw new ArgumentException($"{engine.Describe(id)}: only a move, a local move or a scale can add to others", nameof(rule)),
            };
            // The change is the way from here, as the call is made, to the goal; it starts from no change.
            var goal = new Vector3(s.to.X, s.to.Y, s.to.Z);
            s.to = new Vector4(goal - Current(s.transform!, s.kind), 0f);
            s.from = Vector4.Zero;
            c.fromSet = true;
            added[index] = Vector3.Zero;
        }
        rules[index] = rule;
    }

    public void Clear(int index) => rules[index] = TweenOverlap.None;

    /// <summary>Writes an additive kind: only the change since its last step.</summary>
    public void WriteAdded(int index, Transform t, TweenKind kind, Vector4 v)
    {
        var now = new Vector3(v.X, v.Y, v.Z);
        ref Vector3 written = ref added[index];
        Vector3 change = now - written;
        written = now;
        switch (kind)
        {
            case TweenKind.MoveAdd: t.position += change; break;
            case TweenKind.MoveLocalAdd: t.localPosition += change; break;
            default: t.localScale += change; break;
        }
    }

    /// <summary>A tween of <paramref name="kind"/> on <paramref name="transform"/> and <paramref name="other"/> write one property of one transform.</summary>
    public static bool OnSameProperty(Transform? transform, TweenKind kind, in TweenHot other)
    {
        int property = Property(kind);
        return transform != null && property >= 0 && other.transform == transform && Property(other.kind) == property;
    }

    static Vector3 Current(Transform t, TweenKind kind) => kind switch
    {
        TweenKind.MoveAdd => t.position,
        TweenKind.MoveLocalAdd => t.localPosition,
        _ => t.localScale,
    };

    /// <summary>Which property of its transform a kind writes: 0 the position, 1 the local position, 2 the scale, 3 the turn; −1 none.</summary>
    static int Property(TweenKind kind) => kind switch
    {
        TweenKind.Move or TweenKind.MoveX or TweenKind.MoveY or TweenKind.MoveZ or TweenKind.MoveAdd or TweenKind.Path or TweenKind.FollowDamp => 0,
        TweenKind.MoveLocal or TweenKind.MoveLocalX or TweenKind.MoveLocalY or TweenKind.MoveLocalZ or TweenKind.MoveLocalAdd => 1,
        TweenKind.Scale or TweenKind.ScaleAdd => 2,
        TweenKind.RotateAroundLocal => 3,
        _ => -1,
    };
}
