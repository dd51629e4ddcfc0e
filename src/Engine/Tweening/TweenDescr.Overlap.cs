namespace Stackslide.Engine.Tweening;

public readonly partial struct TweenDescr
{
    /// <summary>
    /// Chooses what this tween does about others on the same property (see <see cref="TweenOverlap"/>):
    /// <see cref="TweenOverlap.Replace"/> ends them as it begins, <see cref="TweenOverlap.Add"/> (a move,
    /// local move or scale, chosen before it begins) adds its change on top of them.
    /// </summary>
    public TweenDescr setOverlap(TweenOverlap rule)
    {
        int index = Index();
        if (index >= 0) engine!.overlaps.Choose(id, index, ref engine.Hot(index), ref engine.Cold(index), rule);
        return this;
    }
}
