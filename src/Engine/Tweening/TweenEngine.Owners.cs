using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

// Each owner heads a doubly linked list of the tweens it owns, threaded through the cold slots and
// started from the owner's watch token. Its destruction walks that list, so no update ever has to
// look at the owner.
public sealed partial class TweenEngine : IDestroyWatcher
{
    void TieToOwner(int index, SceneObject? owner)
    {
        ref TweenCold c = ref cold[index];
        c.owner = owner;
        c.previousOwned = -1;
        c.nextOwned = -1;
        if (owner == null) return;
        if (owner.isDestroyed)
        {
            hot[index].flags |= TweenFlags.OwnerGone;
            return;
        }
        owner.destroyWatcher = this;
        int first = owner.destroyWatchToken;
        c.nextOwned = first;
        if (first >= 0) cold[first].previousOwned = index;
        owner.destroyWatchToken = index;
    }

    void UntieFromOwner(int index)
    {
        ref TweenCold c = ref cold[index];
        SceneObject? owner = c.owner;
        if (owner == null || hot[index].Has(TweenFlags.OwnerGone)) return;
        if (c.previousOwned >= 0) cold[c.previousOwned].nextOwned = c.nextOwned;
        else owner.destroyWatchToken = c.nextOwned;
        if (c.nextOwned >= 0) cold[c.nextOwned].previousOwned = c.previousOwned;
        if (owner.destroyWatchToken < 0) owner.destroyWatcher = null;
    }

    /// <summary>An object's tweens are listed by one engine, the one of its own runtime in practice.</summary>
    void CheckOwnerIsFree(SceneObject? owner)
    {
        if (owner?.destroyWatcher is { } watcher && watcher != this)
            throw new InvalidOperationException($"'{owner.name}' already owns tweens of another tween engine.");
    }

    /// <summary>Gives the tween another owner (or none).</summary>
    internal void SetOwner(int index, SceneObject? owner)
    {
        CheckOwnerIsFree(owner);
        UntieFromOwner(index);
        hot[index].flags &= ~TweenFlags.OwnerGone;
        TieToOwner(index, owner);
    }

    void IDestroyWatcher.ObjectDestroyed(SceneObject target)
    {
        while (target.destroyWatchToken >= 0) Release(target.destroyWatchToken);
    }
}
