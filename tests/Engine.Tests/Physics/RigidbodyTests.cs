/*
 * Runs rigidbodies in a headless host and checks how simulation, transforms and colliders keep in
 * step. A test makes its host first, builds boxes with the Scenery helpers, advances time with Run
 * or Step, then reads poses, velocities or downward ray hits. Some checks come straight after a
 * transform is set, with no step between, so queries have to see that change by themselves. The
 * later tests cover riders: frozen bodies parented under another body, whose colliders report that
 * carrier as their attachedRigidbody until the link or the freeze ends.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static Stackslide.Engine.Tests.Physics.Scenery;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

public class RigidbodyTests
{
    static Rigidbody Crate(Vector3 position)
    {
        var box = Box("crate", position);
        return box.sceneObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_dynamic_body_falls_onto_the_floor_and_writes_its_pose_back()
    {
        using var host = new HeadlessHost();
        // The floor is 1 high and centred on zero, so its top is at 0.5. A unit crate resting on
        // it has its centre at 1.
        Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
        var rb = Crate(new Vector3(0, 3, 0));

        host.Run(3f);

        Assert.Equal(1f, rb.transform.position.Y, 1);
        // The comparison is exact, since the transform must hold the body's own pose and not one
        // worked out separately.
        Assert.Equal(rb.position, rb.transform.position);
    }

    /// <summary>
    /// The impulse of 10 on a mass of 2 gives 5 units a second on X and Y. After one second X has
    /// moved 5. Y has moved 5 without gravity, or 5 - 10/2 = 0 with it, which is why the first case
    /// expects 0 on Y with nothing frozen.
    /// </summary>
    [Theory]
    [InlineData(false, RigidbodyConstraints.None, 5f, 0f)]
    [InlineData(true, RigidbodyConstraints.FreezePositionY, 5f, 0f)]
    [InlineData(true, RigidbodyConstraints.FreezePosition, 0f, 0f)]
    [InlineData(true, RigidbodyConstraints.FreezeAll, 0f, 0f)]
    [InlineData(true, RigidbodyConstraints.None, 5f, 5f)]
    public void Constraints_lock_axes(bool gravityOff, RigidbodyConstraints constraints, float expectedX, float expectedY)
    {
        using var host = new HeadlessHost();
        Physics.gravity = new Vector3(0, -10, 0);
        var rb = Crate(new Vector3(0, 10, 0));
        rb.useGravity = !gravityOff;
        rb.constraints = constraints;
        rb.mass = 2f;
        rb.AddForce(new Vector3(10, 10, 0), ForceMode.Impulse);
        // Read before any step: the impulse changes the velocity at once, and a frozen X axis
        // already reads zero. HasFlag also matches the combined constraints that include X.
        Assert.Equal(constraints.HasFlag(RigidbodyConstraints.FreezePositionX) ? 0f : 5f, rb.velocity.X, 2);

        host.Run(1f);

        var moved = rb.transform.position - new Vector3(0, 10, 0);
        // Rounding to whole units leaves room for the error of integrating in discrete steps.
        Assert.Equal(expectedX, moved.X, 0);
        Assert.Equal(expectedY, moved.Y, 0);
    }

    /// <summary>Walks its kinematic body along +X by MovePosition, a little each fixed step.</summary>
    public sealed class Walker : Behaviour
    {
        /// <summary>
        /// The test's 25 steps of 0.04 carry the body exactly 1 unit.
        /// </summary>
        public float stepLength = 0.04f;
        /// <summary>
        /// Fixed steps still to walk. The test sets it and waits for it to reach zero.
        /// </summary>
        public int steps;

        protected override void FixedUpdate()
        {
            if (steps == 0) return;
            steps--;
            var rb = GetComponent<Rigidbody>()!;
            // The target is measured from the body's present position, so each fixed step adds one
            // length to what the last one reached.
            rb.MovePosition(rb.position + new Vector3(stepLength, 0, 0));
        }
    }

    [Fact]
    public void A_kinematic_body_follows_its_move_targets_and_pushes_what_is_in_the_way()
    {
        using var host = new HeadlessHost();
        Physics.gravity = Vector3.Zero;
        var pusher = Crate(Vector3.Zero);
        pusher.isKinematic = true;
        var walker = pusher.sceneObject.AddComponent<Walker>();
        // The facing sides are at 0.5 and 0.7, so the pusher closes a gap of 0.2 before it
        // touches.
        var pushed = Crate(new Vector3(1.2f, 0, 0));

        walker.steps = 25;
        host.StepUntil(() => walker.steps == 0);
        // The count reaches zero when the last target is set, not when it is reached. The extra
        // steps let the body arrive and its pose be written back.
        host.Step(2);

        Assert.Equal(1f, pusher.transform.position.X, 3);
        // The pusher's front face ends at 1.5, which puts the pushed centre near 2. The bound of
        // 1.9 allows a little overlap in the contact.
        Assert.True(pushed.transform.position.X > 1.9f, $"pushed body at {pushed.transform.position}");
        // A body merely shifted out of the overlap would have no speed, so this shows the
        // kinematic move passes on velocity.
        Assert.True(pushed.velocity.X > 0.5f, $"pushed body's velocity {pushed.velocity}");
    }

    // A figure with a hat on a child, led right along x by its transform; each case moves it differently.
    public static TheoryData<string, float> BodyMoves => new()
    {
        { "small steps", 3f },
        { "small steps between fixed steps", 3f },
        { "a jump", 40f },
        { "small steps, then back", 1f },
        { "small steps, then a turn", 3f },
        { "asleep, then small steps", 3f },
    };

    [Theory]
    [MemberData(nameof(BodyMoves))]
    public void A_body_moved_by_its_transform_is_met_where_it_stands(string how, float endX)
    {
        using var host = new HeadlessHost();
        var figure = Box("figure", Vector3.Zero);
        Figure(figure);
        var hat = Box("hat", new Vector3(0, 2, 0));
        hat.transform.SetParent(figure.transform);
        var t = figure.transform;
        var hits = new RaycastHit[2];
        var found = new Collider[2];
        host.Step();

        // Moves the figure towards toX by at most 0.125 at a time, cutting the last move short so
        // that it lands on the target. From 0 to 3 that is 24 moves. With stepping false no
        // simulation runs between moves, so the ray query alone has to find the new pose.
        void Walk(float toX, bool stepping)
        {
            float direction = MathF.Sign(toX - t.position.X);
            while (MathF.Abs(toX - t.position.X) > 1e-4f)
            {
                t.position = new Vector3(t.position.X + direction * MathF.Min(0.125f, MathF.Abs(toX - t.position.X)), 0, 0);
                if (stepping) host.Step();
                // Every probe between the moves sees the body where it is at that moment.
                Assert.Equal(2, Down(new Vector3(t.position.X, 10, 0), hits));
            }
        }

        switch (how)
        {
            case "small steps": Walk(3, stepping: true); break;
            case "small steps between fixed steps": Walk(3, stepping: false); break;
            // One assignment covers the whole 40 units, with no probe or step on the way.
            case "a jump": t.position = new Vector3(40, 0, 0); break;
            case "small steps, then back":
                Walk(3, stepping: true);
                Walk(1, stepping: true);
                break;
            case "small steps, then a turn":
                Walk(3, stepping: true);
                // The turn is about the figure's own vertical axis, so heights stay the same and
                // the corners reach only about 0.71 from the centre, still inside the 1.5 used by
                // the misses below.
                t.rotation = QuaternionUtil.AngleAxis(45, Vector3.UnitY);
                break;
            case "asleep, then small steps":
                // Leaves the body still long enough to fall asleep, so the walk has to be noticed
                // on a sleeping body.
                host.Step(300);
                Walk(3, stepping: true);
                break;
        }

        Assert.Equal(new[] { "hat", "figure" }, Names(hits, Down(new Vector3(endX, 10, 0), hits)));
        // The hat's top is at 2.5, which is 7.5 below the ray's start at 10.
        Assert.Equal(7.5f, hits[0].distance, 3);
        Assert.Equal(0, Down(new Vector3(endX - 1.5f, 10, 0), hits));
        Assert.Equal(0, Down(new Vector3(endX + 1.5f, 10, 0), hits));
        // From a height of 1 the figure's top and the hat's underside are each 0.5 away, so a
        // radius of 1.2 meets both.
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(new Vector3(endX, 1, 0), 1.2f, found));
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(endX - 2f, 1, 0), 0.4f, found));
    }

    [Fact]
    public void A_child_collider_moves_with_its_body()
    {
        using var host = new HeadlessHost();
        // The root has a body but no collider of its own, so the hat on the child is the only
        // shape a ray can meet.
        var root = new SceneObject("figure");
        var rb = root.AddComponent<Rigidbody>();
        rb.useGravity = false;
        var child = Box("hat", new Vector3(0, 2, 0));
        child.transform.SetParent(root.transform);
        var hits = new RaycastHit[1];
        Assert.Same(rb, child.attachedRigidbody);

        root.transform.position = new Vector3(5, 0, 0);

        // No step has run since the move. The hit at the new place and the miss at the old one
        // show that the query itself sees the child's new position.
        Assert.Equal(1, Down(new Vector3(5, 10, 0), hits));
        Assert.Equal(7.5f, hits[0].distance, 3);
        Assert.Equal(0, Down(new Vector3(0, 10, 0), hits));

        // Without its body the collider stays in the scene, unattached, and is still hit where it
        // last stood.
        rb.enabled = false;
        Assert.Null(child.attachedRigidbody);
        Assert.Equal(1, Down(new Vector3(5, 10, 0), hits));
    }

    [Fact]
    public void A_frozen_body_under_another_rides_it_until_it_is_unfrozen_or_leaves()
    {
        using var host = new HeadlessHost();
        var carrier = Figure(Box("figure", Vector3.Zero));
        var pieces = new List<Rigidbody>();
        for (int i = 1; i <= 2; i++)
        {
            var piece = Box("piece" + i, new Vector3(0, i, 0));
            piece.transform.SetParent(carrier.transform);
            // Each piece has a frozen body of its own, yet while it sits under the carrier its
            // collider counts as part of the carrier.
            pieces.Add(Figure(piece));
        }
        var (riding, leaving) = (pieces[0], pieces[1]);
        var hits = new RaycastHit[3];
        Assert.Same(carrier, riding.GetComponent<Collider>()!.attachedRigidbody);

        carrier.transform.position = new Vector3(4, 0, 0);
        Assert.Equal(["piece2", "piece1", "figure"], Names(hits, Down(new Vector3(4, 10, 0), hits)));

        // Lifting the freeze ends the ride at once, before any step, and the collider belongs to
        // the piece's own body again.
        riding.constraints = RigidbodyConstraints.None;
        Assert.Same(riding, riding.GetComponent<Collider>()!.attachedRigidbody);
        riding.velocity = new Vector3(0, 0, 2);
        // Leaving the parent keeps the world position. The piece is still frozen and has no
        // gravity, so after 30 steps it stands exactly at (4, 2, 0).
        leaving.transform.SetParent(null);
        host.Step(30);
        Assert.Same(leaving, leaving.GetComponent<Collider>()!.attachedRigidbody);
        Assert.True(riding.transform.position.Z > 0.5f, "an unfrozen piece moves on its own");
        Assert.Equal(new Vector3(4, 2, 0), leaving.transform.position);
    }

    [Fact]
    public void A_carried_collider_follows_changes_between_it_and_its_body_and_scales_above_it()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("figure");
        var rb = root.AddComponent<Rigidbody>();
        rb.useGravity = false;
        var stack = new SceneObject("stack");
        stack.transform.SetParent(root.transform);
        var piece = Box("piece", Vector3.Zero);
        piece.transform.SetParent(stack.transform, false);
        var hits = new RaycastHit[1];
        host.Step();

        root.transform.position = new Vector3(3, 0, 0);
        // Moves an object between the body and the collider, which changes the collider's offset
        // from the body and not only the body's pose.
        stack.transform.localPosition = new Vector3(0, 2, 0);
        Assert.Equal(1, Down(new Vector3(3, 10, 0), hits));
        Assert.Equal(7.5f, hits[0].distance, 3);

        root.transform.localScale = new Vector3(1, 2, 1);
        Assert.Equal(1, Down(new Vector3(3, 10, 0), hits));
        // Doubling the root's Y scale lifts the piece's centre from 2 to 4 and makes it 2 high, so
        // its top is at 5 and the ray travels 10 - 5.
        Assert.Equal(5f, hits[0].distance, 3);
    }

    [Fact]
    public void A_trigger_on_a_frozen_rider_rests_out_of_the_tree_until_a_ray_on_its_layer_looks_for_it()
    {
        using var host = new HeadlessHost();
        var carrier = Figure(Box("figure", Vector3.Zero, layer: 1));
        var piece = Box("piece", new Vector3(0, 2, 0), layer: 3);
        // Kept inactive during setup, so the collider first comes alive already a trigger, under
        // its carrier and on a frozen body.
        piece.sceneObject.SetActive(false);
        piece.isTrigger = true;
        piece.transform.SetParent(carrier.transform);
        piece.sceneObject.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeAll;
        piece.sceneObject.SetActive(true);
        var hits = new RaycastHit[2];
        host.Step();

        carrier.transform.position = new Vector3(4, 0, 0);
        host.Step();
        // The shape is attached to no simulation body even after the carrier has moved and a step
        // has run.
        Assert.Null(piece.shape!.RigidBody);
        Assert.Equal(["figure"], Names(hits, Down(new Vector3(4, 10, 0), hits, mask: 1 << 1)));

        // Adding layer 3 to the mask brings the trigger in at the carrier's present place, without
        // a step.
        Assert.Equal(["piece", "figure"], Names(hits, Down(new Vector3(4, 10, 0), hits, mask: (1 << 1) | (1 << 3))));
        carrier.transform.position = new Vector3(6, 0, 0);
        // Once looked for, the trigger also follows a move made just before the query. The mask
        // leaves the figure on layer 1 out.
        Assert.Equal(["piece"], Names(hits, Down(new Vector3(6, 10, 0), hits, mask: 1 << 3)));
    }

    [Fact]
    public void A_rider_whose_carrier_goes_gets_a_body_of_its_own()
    {
        using var host = new HeadlessHost();
        var carrier = Figure(Box("figure", Vector3.Zero));
        var piece = Box("piece", new Vector3(0, 1, 0));
        piece.transform.SetParent(carrier.transform);
        var rider = Figure(piece);
        host.Step();
        Assert.Same(carrier, piece.attachedRigidbody);

        // The rider itself is untouched. Only its carrier is switched off, and by the next step
        // its collider has to be on its own body.
        carrier.enabled = false;
        host.Step();
        Assert.Same(rider, piece.attachedRigidbody);
    }

    [Fact]
    public void A_rider_taken_away_with_a_parent_above_it_gets_a_body_of_its_own()
    {
        using var host = new HeadlessHost();
        var carrier = Figure(Box("figure", Vector3.Zero));
        var holder = new SceneObject("stack").transform;
        holder.SetParent(carrier.transform);
        var piece = Box("piece", new Vector3(0, 1, 0));
        piece.transform.SetParent(holder);
        var rider = Figure(piece);
        host.Step();
        carrier.transform.position = new Vector3(2, 0, 0);
        host.Step();
        Assert.Same(carrier, piece.attachedRigidbody);

        // The piece's direct parent stays the same; the link is cut one level higher. A check of
        // the direct parent alone would miss this.
        holder.SetParent(null);
        host.Step();
        Assert.Same(rider, piece.attachedRigidbody);
    }
}
