using System.Collections;
using System.Reflection;
using Jitter2;
using Jitter2.Dynamics;

namespace Stackslide.Engine.Physics;

/// <summary>
/// Gives Jitter2's contact sets room ahead of play. Jitter2 2.13 keeps the world's contacts in shards, one
/// dictionary each, and a body's contacts and touching bodies in sets of its own, all made empty and grown
/// on first use: the first contact a shard or a body ever takes allocates, and which shard a contact lands in
/// and which spare body a role gets (a still tile's body handed to a flung piece) change from one level to
/// the next, so warm levels kept allocating in play for a long while. The sets are not public: should a
/// later Jitter2 rename them, they grow as before and only play allocates again.
/// </summary>
static class ContactRoom
{
    /// <summary>Contacts each shard of the world has room for from the start; a few kilobytes a world.</summary>
    public const int ShardContacts = 16;

    /// <summary>Contacts, and bodies touched, each body has room for from the start.</summary>
    public const int BodyContacts = 8;

    const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Instance;

    static readonly FieldInfo? arbitersField = typeof(World).GetField("arbiters", Inside);
    static readonly FieldInfo? shardsField = arbitersField?.FieldType.GetField("dictionaries", Inside);
    static readonly FieldInfo? contactsField = typeof(RigidBody).GetField("InternalContacts", Inside);
    static readonly FieldInfo? connectionsField = typeof(RigidBody).GetField("InternalConnections", Inside);

    public static void ForWorld(World world)
    {
        if (shardsField is null || arbitersField!.GetValue(world) is not { } arbiters) return;
        if (shardsField.GetValue(arbiters) is not IEnumerable shards) return;
        foreach (var shard in shards)
            if (shard is Dictionary<ArbiterKey, Arbiter> contacts) contacts.EnsureCapacity(ShardContacts);
    }

    public static void ForBody(RigidBody body)
    {
        if (contactsField?.GetValue(body) is HashSet<Arbiter> contacts) contacts.EnsureCapacity(BodyContacts);
        if (connectionsField?.GetValue(body) is List<RigidBody> touched) touched.EnsureCapacity(BodyContacts);
    }
}
