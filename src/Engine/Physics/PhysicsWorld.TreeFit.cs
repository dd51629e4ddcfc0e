using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Stackslide.Engine.Physics;

// Jitter's Position setter and its tree's Update take a shape out of the broad-phase tree and put it back
// with its exact box, so a body that its transform moves every frame, or a tile popping up by its scale, paid
// a removal and an insertion per shape per frame. Here a shape goes back into the tree only once it leaves its
// box there; after a move that box reaches ahead along it, so a body sliding on stays inside for a few frames,
// and a shape shrinking back from an overshoot stays inside its box all along. Queries and steps see the same
// scene: the tree's boxes only cull, and every test that decides (a ray, an overlap, the narrow phase) uses the
// shape's exact box or the shape where its body stands.
public sealed partial class PhysicsWorld
{
    /// <summary>How many moves like the last one a box put back into the tree reaches ahead.</summary>
    const float MovesAhead = 8f;

    /// <summary>The farthest such a box reaches ahead, so a teleport leaves no shape with a huge box.</summary>
    const float MaxReach = 2f;

    /// <summary>Moves a body without turning it, as the Position setter does, minus the tree work its shapes' boxes in the tree make needless.</summary>
    void Translate(RigidBody body, in JVector position)
    {
        JVector move = position - body.Position;
        body.Data.Position = position;
        // Contact points kept from before the jump no longer fit, as with the setter.
        body.ClearContactCache();
        var shapes = body.Shapes;
        // Every shape in this world is a collider's.
        for (int i = 0; i < shapes.Count; i++) Refit(Unsafe.As<ColliderShape>(shapes[i]), move);
    }

    /// <summary>After the shape changed place (by <paramref name="move"/>), size or pose on its body: its exact box, and its box in the tree if it left it.</summary>
    void Refit(ColliderShape shape, in JVector move)
    {
        shape.UpdateWorldBoundingBox();
        var tree = world.DynamicTree;
        if (tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) return;
        float length = move.Length();
        shape.treeReach = length * MovesAhead > MaxReach ? move * (MaxReach / length) : move * MovesAhead;
        tree.Update(shape);
        shape.treeReach = JVector.Zero;
        shape.UpdateWorldBoundingBox();
    }
}
