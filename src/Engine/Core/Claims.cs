namespace Stackslide.Engine.Core;

/// <summary>
/// The one rule for state a system keeps for a scene's object: each <see cref="Claim"/> is held under an
/// owner and released when the owner leaves play, whichever way it goes.
/// <list type="bullet">
/// <item>Under a behaviour: when it stops being live (disabled, its object switched off, destroyed, or
/// destroyed with its scene, a restart being a load of the same scene).</item>
/// <item>Under a scene object: when it is switched off in the hierarchy or destroyed, with its scene or alone.</item>
/// <item>Under the scene: when the scene loaded now is replaced, before its objects go.</item>
/// </list>
/// A system that ends the state itself (a shake that ran its course) drops the claim instead. Holding a
/// claim already held moves it to the new owner: one claim, one owner. Each owner keeps its claims in a
/// list of its own, so holding, dropping and releasing cost the same however many claims there are, and
/// allocate nothing.
/// </summary>
public static class Claims
{
    sealed class Registry
    {
        public Claim? scene;
        public int count;
    }

    static Registry registry => Runtime.State<Registry>();

    /// <summary>Holds <paramref name="claim"/> under <paramref name="owner"/>: released when the behaviour stops being live.
    /// Held already by this owner, nothing changes; held by another, it moves here without a release. Holding under
    /// a behaviour that is not live is not refused: the claim waits for its next going out of play.</summary>
    public static void Hold(Behaviour owner, Claim claim)
    {
        if (Unheld(claim, owner)) Link(ref owner.claims, claim, owner);
    }

    /// <summary>Holds <paramref name="claim"/> under <paramref name="owner"/>: released when the object is switched off in the
    /// hierarchy or destroyed. Held elsewhere, it moves here without a release.</summary>
    public static void Hold(SceneObject owner, Claim claim)
    {
        if (Unheld(claim, owner)) Link(ref owner.claims, claim, owner);
    }

    /// <summary>Holds <paramref name="claim"/> for the scene loaded now: released when another scene (or this one again)
    /// replaces it, before its objects go. Held elsewhere, it moves here without a release.</summary>
    public static void HoldForScene(Claim claim)
    {
        if (Unheld(claim, null)) Link(ref registry.scene, claim, null);
    }

    /// <summary>Forgets the claim without releasing it: its system ended the state itself.</summary>
    public static void Drop(Claim claim)
    {
        if (claim.held) Unlink(claim);
    }

    /// <summary>Claims held now, for tests and the debug overlay.</summary>
    public static int count => registry.count;

    // False when the claim is already held by this owner; otherwise it is taken from any other.
    static bool Unheld(Claim claim, object? owner)
    {
        if (!claim.held) return true;
        if (claim.owner == owner) return false;
        Unlink(claim);
        return true;
    }

    static void Link(ref Claim? head, Claim claim, object? owner)
    {
        claim.owner = owner;
        claim.previous = null;
        claim.next = head;
        if (head != null) head.previous = claim;
        head = claim;
        claim.held = true;
        registry.count++;
    }

    static void Unlink(Claim claim)
    {
        if (claim.previous != null) claim.previous.next = claim.next;
        else SetHead(claim.owner, claim.next);
        if (claim.next != null) claim.next.previous = claim.previous;
        claim.previous = claim.next = null;
        claim.held = false;
        registry.count--;
    }

    static void SetHead(object? owner, Claim? head)
    {
        if (owner is Behaviour behaviour) behaviour.claims = head;
        else if (owner is SceneObject sceneObject) sceneObject.claims = head;
        else registry.scene = head;
    }

    /// <summary>Releases the owner's claims one by one, including any its releases hold under it in turn.</summary>
    internal static void ReleaseAll(Behaviour owner)
    {
        while (owner.claims is { } claim) Release(claim);
    }

    internal static void ReleaseAll(SceneObject owner)
    {
        while (owner.claims is { } claim) Release(claim);
    }

    internal static void ReleaseScene()
    {
        while (registry.scene is { } claim) Release(claim);
    }

    static void Release(Claim claim)
    {
        Unlink(claim);
        claim.Release();
    }
}
