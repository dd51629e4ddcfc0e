using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Stackslide.Engine.Physics;

/// <summary>Hands the tree's candidates for the trigger being polled to the world's exact test.</summary>
readonly struct TriggerSink(PhysicsWorld owner) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy proxy) => owner.TriggerCandidate(proxy);
}
