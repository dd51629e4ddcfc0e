/*
 * Keeps collision entries whole, so that tests can read their normal, point and colliders, but
 * only the other collider's name for trigger stays and exits, in the order they arrive.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

/// <summary>Records the contact callbacks its object receives.</summary>
public sealed class ContactLog : Behaviour, ICollisionListener, ITriggerListener
{
    public readonly List<Collision> entered = new();
    public readonly List<string> stays = new();
    public readonly List<string> exits = new();

    public void OnCollisionEnter(Collision collision) => entered.Add(collision);
    public void OnTriggerStay(Collider other) => stays.Add(other.name);
    public void OnTriggerExit(Collider other) => exits.Add(other.name);
}
