using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

/// <summary>Records the contact callbacks its object receives.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<Collision> entered = new();
    public readonly List<string> stays = new();
    public readonly List<string> exits = new();

    protected override void OnCollisionEnter(Collision collision) => entered.Add(collision);
    protected override void OnTriggerStay(Collider other) => stays.Add(other.name);
    protected override void OnTriggerExit(Collider other) => exits.Add(other.name);
}
