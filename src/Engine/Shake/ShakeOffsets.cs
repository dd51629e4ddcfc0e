using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Shake;

/// <summary>
/// Object shakes as offsets laid over their owner's local position: taken off before anything else reads
/// the frame and put back on after every LateUpdate, so whatever moves the owner (a tween, physics, a
/// script) moves it along its own path and the shake only rides on top. Shakes on one owner add up; the
/// last one to end leaves the owner exactly where its movers put it (the pose is restored as it was,
/// not by subtracting, so no rounding creeps in). An owner's shakes are held for it (<see cref="Claims"/>):
/// switched off or destroyed, with its scene or alone, it loses them and its offset at once, while an owner
/// that survives a scene load shakes on to the end and is left where its movers put it.
/// </summary>
public sealed class ShakeOffsets : EngineSystem
{
    const int MaxShakes = 64;

    readonly ObjectShake[] shakes = new ObjectShake[MaxShakes];
    readonly List<Owner> owners = new();
    int shakeCount;

    /// <summary>The shake system of the current runtime, added on first use.</summary>
    public static ShakeOffsets current => Runtime.current.GetOrAddSystem<ShakeOffsets>();

    /// <summary>Shakes running now, on every owner.</summary>
    public int running => shakeCount;

    /// <summary>Lays <paramref name="shake"/> over <paramref name="owner"/> from <paramref name="delay"/> seconds (of the shake's own time) from now; the oldest shake gives way when all slots are taken.</summary>
    public void Add(Transform owner, in ObjectShake shake, float delay = 0f)
    {
        if (shakeCount == MaxShakes) RemoveAt(0);
        var started = shake;
        started.start = (shake.realTime ? Time.unscaledTimeAsDouble : Time.timeAsDouble) + delay;
        started.owner = owner;
        shakes[shakeCount++] = started;
        if (IndexOf(owner) >= 0) return;
        var added = new Owner(this, owner);
        owners.Add(added);
        Claims.Hold(owner.sceneObject, added.claim);
    }

    /// <summary>Ends every shake of <paramref name="owner"/> and puts it back on its path at once.</summary>
    public void Cancel(Transform owner)
    {
        for (int i = shakeCount - 1; i >= 0; i--)
            if (shakes[i].owner == owner) RemoveAt(i);
        int index = IndexOf(owner);
        if (index < 0) return;
        owners[index].Lift();
        Claims.Drop(owners[index].claim);
        owners.RemoveAt(index);
    }

    /// <summary>True while a shake is laid on <paramref name="owner"/>, a delayed one waiting for its start included.</summary>
    public bool IsShaking(Transform owner)
    {
        for (int i = 0; i < shakeCount; i++)
            if (shakes[i].owner == owner) return true;
        return false;
    }

    /// <summary>Takes every offset off, so the frame's movers and readers see the owners' own poses.</summary>
    public override void BeginFrame()
    {
        foreach (var owner in owners) owner.Lift();
    }

    /// <summary>Drops the shakes that ended and lays the sum of the rest on their owners, after every LateUpdate.</summary>
    public override void LateUpdate()
    {
        double now = Time.unscaledTimeAsDouble, scaled = Time.timeAsDouble;
        for (int i = shakeCount - 1; i >= 0; i--)
            if (shakes[i].Ended(shakes[i].realTime ? now : scaled)) RemoveAt(i);
        for (int o = owners.Count - 1; o >= 0; o--)
        {
            var owner = owners[o];
            owner.Lift();
            var offset = Vector3.Zero;
            bool any = false;
            for (int i = 0; i < shakeCount; i++)
            {
                if (shakes[i].owner != owner.transform) continue;
                any = true;
                offset += shakes[i].Offset(shakes[i].realTime ? now : scaled);
            }
            if (any) owner.Lay(offset);
            else
            {
                Claims.Drop(owner.claim);
                owners.RemoveAt(o);
            }
        }
    }

    int IndexOf(Transform owner)
    {
        for (int i = 0; i < owners.Count; i++)
            if (owners[i].transform == owner) return i;
        return -1;
    }

    void RemoveAt(int index)
    {
        Array.Copy(shakes, index + 1, shakes, index, shakeCount - index - 1);
        shakes[--shakeCount] = default;
    }

    /// <summary>An owner's pose under the offset laid on it, to restore exactly when the offset is taken off.</summary>
    sealed class Owner(ShakeOffsets system, Transform transform)
    {
        public readonly Transform transform = transform;
        public readonly Claim claim = new(() => system.Cancel(transform));

        Vector3 pose, laid;
        bool isLaid;

        public void Lay(Vector3 offset)
        {
            pose = transform.localPosition;
            laid = pose + offset;
            transform.localPosition = laid;
            isLaid = true;
        }

        /// <summary>Something that moved the owner after the offset went on moved it from the shaken place: the offset still comes off.</summary>
        public void Lift()
        {
            if (!isLaid) return;
            isLaid = false;
            if (transform.sceneObject.isDestroyed) return;
            var now = transform.localPosition;
            transform.localPosition = now == laid ? pose : now - (laid - pose);
        }
    }
}
