using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Pooling;

/// <summary>
/// Copies of one template, spawned and despawned without cloning once the pool is warm. A despawned
/// copy is deactivated and parked under the pool's own inactive object, keeping its components (and
/// whatever they hold) for the next spawn; a spawn takes the most recently parked copy. When no copy is
/// parked the pool clones one more from the template, in the frame that needs it, and says so the first time
/// in a run that a pool of that template has to, so one sized too small shows up in the log instead of as a
/// hitch. An owner whose need has no bound known in advance (stacks that outgrow their board as its tiles
/// come back) keeps the pool ahead of it instead (<see cref="KeepAhead"/>): the pool then grows after the
/// spawns of one frame by what the next can take, without a word; a spawn that still finds it empty means
/// that promise was wrong, and warns like any other.
/// Spawned copies come back as they were parked: whoever changes a copy puts it right before despawning, or the
/// pool's own put-right does as it takes the copy back.
/// The pool knows which copies are out, so <see cref="DespawnAll"/> can call every one of them back. A copy
/// out is on loan (<see cref="Claims"/>): switched off, it is parked as if despawned; destroyed, with its
/// scene or alone, the pool forgets it, so no count or call-back ever reaches a copy that is gone.
/// A pool made by <see cref="KeptAcrossLoads"/> outlives its scenes, so that a level hands the next one the
/// copies it made instead of the next cloning them all again: see there for how a copy leaves its scene.
/// Any other pool parks its copies in the scene it was made in, and they go with it: a pool kept past that
/// scene forgets them, and parks in the scene loaded now.
/// </summary>
public sealed class ObjectPool
{
    readonly SceneObject template;
    // None once the scene it was parked in has gone, until a copy is parked again.
    SceneObject? parking;
    readonly List<SceneObject> parked;
    readonly List<SceneObject> spawned;
    readonly Dictionary<SceneObject, int> spawnedAt;
    readonly Dictionary<SceneObject, Claim> loans;
    readonly Action<SceneObject>? putRight;
    int askedFrame = -1, asked;

    /// <summary>
    /// Clones <paramref name="prewarm"/> copies now; the template itself is never handed out. <paramref name="putRight"/>,
    /// when given, is run on every copy as it comes back, whoever or whatever sends it back, so that the state its
    /// holders change (a body set free, a trigger made solid) is the template's again at the next spawn.
    /// </summary>
    public ObjectPool(SceneObject template, int prewarm = 0, Action<SceneObject>? putRight = null)
        : this(template, prewarm, putRight, keep: false) { }

    ObjectPool(SceneObject template, int prewarm, Action<SceneObject>? putRight, bool keep)
    {
        this.template = template;
        this.putRight = putRight;
        parking = NewParking();
        if (keep)
        {
            template.transform.SetParent(parking.transform, false);
            Objects.DontDestroyOnLoad(parking);
            Scenes.sceneUnloading += RecallAll;
        }
        parked = new List<SceneObject>(Math.Max(prewarm, 4));
        spawned = new List<SceneObject>(Math.Max(prewarm, 4));
        spawnedAt = new Dictionary<SceneObject, int>(Math.Max(prewarm, 4), ReferenceEqualityComparer.Instance);
        loans = new Dictionary<SceneObject, Claim>(Math.Max(prewarm, 4), ReferenceEqualityComparer.Instance);
        for (int i = 0; i < prewarm; i++) Park(Clone());
        countAll = prewarm;
    }

    /// <summary>
    /// A pool whose template and parked copies are kept when scenes load. When the scene a copy was spawned in
    /// goes, before any of its objects do, the pool takes back every copy out or switched off with its holder and
    /// parks it clean: its claims released, the tweens it owns ended, <paramref name="putRight"/> run, as if it had
    /// gone with its scene, except that it is still there for the next scene's first spawn. The template is the
    /// pool's from then on, parked with the copies.
    /// </summary>
    public static ObjectPool KeptAcrossLoads(SceneObject template, Action<SceneObject>? putRight = null) => new(template, 0, putRight, keep: true);

    /// <summary>Copies made so far, spawned or parked.</summary>
    public int countAll { get; private set; }

    /// <summary>Copies parked for the next spawns; those gone with the scene they were parked in are not counted.</summary>
    public int countInactive
    {
        get
        {
            ForgetScenePassed();
            return parked.Count;
        }
    }

    /// <summary>Copies cloned because a spawn found none parked: each one made in the frame that needed it.</summary>
    public int countGrown { get; private set; }

    /// <summary>Copies spawned and not yet despawned.</summary>
    public int countActive => spawned.Count;

    /// <summary>Clones copies until the pool has made <paramref name="total"/> in all, so that a scene about to need them makes them at its load.</summary>
    public void Prewarm(int total)
    {
        for (; countAll < total; countAll++) Park(Clone());
    }

    /// <summary>An active copy under <paramref name="parent"/> at the template's local pose.</summary>
    public SceneObject Spawn(Transform? parent) => Lend(Take(parent));

    /// <summary>An active copy at a world <paramref name="position"/> and <paramref name="rotation"/> under <paramref name="parent"/>,
    /// placed before it is switched on, so that it joins physics and drawing where it stands.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = Take(parent);
        copy.transform.SetPositionAndRotation(position, rotation);
        return Lend(copy);
    }

    SceneObject Take(Transform? parent)
    {
        ForgetScenePassed();
        SceneObject copy;
        while (true)
        {
            if (parked.Count == 0)
            {
                copy = Grow();
                break;
            }
            copy = parked[^1];
            parked.RemoveAt(parked.Count - 1);
            // One destroyed alone while parked.
            if (!copy.isDestroying) break;
            Forget(copy);
        }
        var t = copy.transform;
        var pose = template.transform;
        t.SetParent(parent, false);
        t.localPosition = pose.localPosition;
        t.localRotation = pose.localRotation;
        t.localScale = pose.localScale;
        return copy;
    }

    SceneObject Lend(SceneObject copy)
    {
        spawnedAt.Add(copy, spawned.Count);
        spawned.Add(copy);
        copy.SetActive(true);
        Claims.Hold(copy, loans[copy]);
        return copy;
    }

    /// <summary>
    /// Clones copies until what the owners asked for this frame is parked, <paramref name="share"/> added to it:
    /// each owner of a shared pool asks, after the frame's spawns, for the most its own next frame can take,
    /// so together they leave the pool holding enough for all of them. Returns how many copies it made.
    /// </summary>
    public int KeepAhead(int share)
    {
        if (askedFrame != Time.frameCount) (askedFrame, asked) = (Time.frameCount, 0);
        asked += share;
        ForgetScenePassed();
        int made = 0;
        for (; parked.Count < asked; made++)
        {
            countAll++;
            Park(Clone());
        }
        return made;
    }

    /// <summary>Deactivates the copy and parks it for the next spawn; a copy already parked stays parked once.</summary>
    public void Despawn(SceneObject copy)
    {
        if (!TakeBack(copy)) return;
        Claims.Drop(loans[copy]);
        putRight?.Invoke(copy);
        Park(copy);
    }

    /// <summary>
    /// Gives up a copy that is out: it is the pool's no more, and goes with its scene like any other object. For a
    /// copy its holder changed past what the pool puts right, which the next scene must not get.
    /// </summary>
    public void Disown(SceneObject copy)
    {
        if (!TakeBack(copy)) return;
        Claims.Drop(loans[copy]);
        Forget(copy);
    }

    bool TakeBack(SceneObject copy)
    {
        if (!spawnedAt.Remove(copy, out int index)) return false;
        var last = spawned[^1];
        spawned[index] = last;
        spawned.RemoveAt(spawned.Count - 1);
        if (!ReferenceEquals(last, copy)) spawnedAt[last] = index;
        return true;
    }

    // The loan ends without the pool: a copy switched off (its parent may be switching it off right now, so it
    // stays where it is until its next spawn moves it) or one that is gone.
    void LoanEnded(SceneObject copy)
    {
        if (!TakeBack(copy)) return;
        if (copy.isDestroying)
        {
            Forget(copy);
            return;
        }
        copy.SetActive(false);
        putRight?.Invoke(copy);
        parked.Add(copy);
    }

    void Forget(SceneObject copy)
    {
        loans.Remove(copy);
        countAll--;
    }

    // The scene the copies were out in is going: every copy out comes back, and those parked where their holder
    // switched them off come home, before the scene's objects are destroyed with them under.
    void RecallAll()
    {
        for (int i = spawned.Count - 1; i >= 0; i--)
        {
            var copy = spawned[i];
            Despawn(copy);
            Runtime.ReleaseOwned(copy.transform);
        }
        // A kept pool's parking object is kept with it.
        var home = parking!.transform;
        foreach (var copy in parked)
        {
            if (copy.transform.parent == home) continue;
            Runtime.ReleaseOwned(copy.transform);
            copy.transform.SetParent(home, false);
        }
    }

    /// <summary>Calls back every copy that is out, whoever holds it.</summary>
    public void DespawnAll()
    {
        for (int i = spawned.Count - 1; i >= 0; i--) Despawn(spawned[i]);
    }

    void Park(SceneObject copy)
    {
        ForgetScenePassed();
        // Sent back as its scene goes (by a holder's OnDestroy): it goes with it.
        if (copy.isDestroying)
        {
            Forget(copy);
            return;
        }
        copy.SetActive(false);
        copy.transform.SetParent((parking ??= NewParking()).transform, false);
        parked.Add(copy);
    }

    SceneObject NewParking()
    {
        var made = new SceneObject(template.name + " pool");
        made.SetActive(false);
        return made;
    }

    // A pool not kept across loads parks in its scene, and its parked copies (under the parking object, or where
    // their holder switched them off) go with it: checked for once, the copies still there stay parked, and the
    // next copy parked is parked in the scene loaded then.
    void ForgetScenePassed()
    {
        if (parking is not { isDestroying: true }) return;
        parking = null;
        int kept = 0;
        for (int i = 0; i < parked.Count; i++)
        {
            var copy = parked[i];
            if (copy.isDestroying) Forget(copy);
            else parked[kept++] = copy;
        }
        parked.RemoveRange(kept, parked.Count - kept);
    }

    // Pools of one template are made anew with every level: the warning is said once a run per template
    // name, not once a level, so a long run's log still shows it without being flooded by it.
    sealed class Warned
    {
        public readonly HashSet<string> templates = new(StringComparer.Ordinal);
    }

    SceneObject Grow()
    {
        if (countGrown == 0 && Runtime.State<Warned>().templates.Add(template.name))
            EngineLog.Warn($"the pool of '{template.name}' was empty at {countAll} copies and had to clone one in play; prewarm it with more.");
        countGrown++;
        countAll++;
        return Clone();
    }

    // The lists of copies out grow with the pool, in the frame it grows, so spawning every copy never grows one later.
    SceneObject Clone()
    {
        var copy = Objects.Instantiate(template);
        copy.SetActive(false);
        loans.Add(copy, new Claim(() => LoanEnded(copy)));
        spawned.EnsureCapacity(loans.Count);
        spawnedAt.EnsureCapacity(loans.Count);
        return copy;
    }
}
