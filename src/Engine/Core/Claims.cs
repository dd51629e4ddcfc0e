namespace Stackslide.Engine.Core;

/// <summary>
/// The one rule for state a system keeps for a scene's object: each <see cref="IClaim"/> is held under an
/// owner and released when the owner leaves play, whichever way it goes.
/// <list type="bullet">
/// <item>Under a behaviour: when it stops being live (disabled, its object switched off, destroyed, or
/// destroyed with its scene, a restart being a load of the same scene).</item>
/// <item>Under a scene object: when it is switched off in the hierarchy or destroyed, with its scene or alone.</item>
/// <item>Under the scene (no owner): when the scene loaded now is replaced, before its objects go.</item>
/// </list>
/// A system that ends the state itself (a shake that ran its course) drops the claim instead. Holding a
/// claim already held moves it to the new owner: one claim, one owner. Holding allocates nothing once
/// the registry has grown to the claims a scene keeps at once.
/// </summary>
public static class Claims
{
    sealed class Registry
    {
        public readonly List<Held> held = new();
    }

    readonly record struct Held(object? owner, IClaim claim);

    static List<Held> held => Runtime.State<Registry>().held;

    public static void Hold(Behaviour owner, IClaim claim) => Put(owner, claim);

    public static void Hold(SceneObject owner, IClaim claim) => Put(owner, claim);

    public static void HoldForScene(IClaim claim) => Put(null, claim);

    /// <summary>Forgets the claim without releasing it: its system ended the state itself.</summary>
    public static void Drop(IClaim claim)
    {
        int index = IndexOf(claim);
        if (index >= 0) RemoveAt(index);
    }

    public static bool IsHeld(IClaim claim) => IndexOf(claim) >= 0;

    /// <summary>Who holds <paramref name="claim"/>: a behaviour, a scene object, or null for the scene or none.</summary>
    public static object? OwnerOf(IClaim claim)
    {
        int index = IndexOf(claim);
        return index >= 0 ? held[index].owner : null;
    }

    /// <summary>Claims held now, for tests and the debug overlay.</summary>
    public static int count => held.Count;

    static void Put(object? owner, IClaim claim)
    {
        var list = held;
        int index = IndexOf(claim);
        if (index >= 0)
        {
            if (list[index].owner == owner) return;
            RemoveAt(index);
        }
        list.Add(new Held(owner, claim));
        Count(owner, 1);
    }

    static int IndexOf(IClaim claim)
    {
        var list = held;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].claim, claim)) return i;
        return -1;
    }

    static void RemoveAt(int index)
    {
        var list = held;
        Count(list[index].owner, -1);
        list.RemoveAt(index);
    }

    static void Count(object? owner, int by)
    {
        if (owner is Behaviour behaviour) behaviour.claimCount += by;
        else if (owner is SceneObject sceneObject) sceneObject.claimCount += by;
    }

    /// <summary>Releases every claim held under <paramref name="owner"/>, including any its releases hold under it in turn.</summary>
    internal static void ReleaseAll(object? owner)
    {
        var list = held;
        for (int i = 0; i < list.Count;)
        {
            if (list[i].owner != owner) { i++; continue; }
            var claim = list[i].claim;
            RemoveAt(i);
            // A release may hold or drop other claims: look again from the start.
            claim.Release();
            i = 0;
        }
    }
}
