using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Stackslide.Engine.Physics;

/// <summary>Hands the tree's sphere-overlap candidates to the world's exact test, without boxing.</summary>
readonly struct OverlapSink(PhysicsWorld owner) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy proxy) => owner.OverlapCandidate(proxy);
}
