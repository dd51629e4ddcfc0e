using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

// Two tweens on one property. Replace is settled once, as the newer tween begins, by a walk of the
// live tweens; Add turns a move, local move or scale into its additive kind, whose change (from where
// the property stands at the call to the goal) is written a step's worth at a time, so several of them
// (and any other writer) sum instead of fighting.
public sealed partial class TweenEngine
{
    internal void SetOverlap(int id, TweenOverlap rule)
    {
        int index = Find(id);
        if (index < 0) return;
        ref TweenHot s = ref hot[index];
        if (rule == TweenOverlap.Add)
        {
            if (s.Has(TweenFlags.Initialized)) throw new InvalidOperationException($"{Describe(id)}: the overlap rule is chosen before it begins");
            s.kind = s.kind switch
            {
                TweenKind.Move or TweenKind.MoveAdd => TweenKind.MoveAdd,
                TweenKind.MoveLocal or TweenKind.MoveLocalAdd => TweenKind.MoveLocalAdd,
                TweenKind.Scale or TweenKind.ScaleAdd => TweenKind.ScaleAdd,
                _ => throw new ArgumentException($"{Describe(id)}: only a move, a local move or a scale can add to others", nameof(rule)),
            };
            // The change is the way from here, as the call is made, to the goal; it starts from no change.
            var goal = new Vector3(s.to.X, s.to.Y, s.to.Z);
            s.to = new Vector4(goal - Current(s.transform!, s.kind), 0f);
            s.from = Vector4.Zero;
            cold[index].fromSet = true;
        }
        cold[index].overlap = rule;
    }

    void BeginOverlap(int index, ref TweenHot s)
    {
        if (cold[index].overlap == TweenOverlap.Replace) EndOthersOn(index, s.transform, Property(s.kind));
    }

    /// <summary>Writes an additive kind: only the change since its last step.</summary>
    void WriteAdded(int index, Transform t, TweenKind kind, Vector4 v)
    {
        var now = new Vector3(v.X, v.Y, v.Z);
        ref Vector3 added = ref cold[index].added;
        Vector3 change = now - added;
        added = now;
        switch (kind)
        {
            case TweenKind.MoveAdd: t.position += change; break;
            case TweenKind.MoveLocalAdd: t.localPosition += change; break;
            default: t.localScale += change; break;
        }
    }

    void EndOthersOn(int index, Transform? transform, int property)
    {
        if (transform == null || property < 0) return;
        for (int i = 0; i < liveCount; i++)
        {
            int other = live[i];
            if (other != index && hot[other].id >= 0 && hot[other].transform == transform && Property(hot[other].kind) == property) Release(other);
        }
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
