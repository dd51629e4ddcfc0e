/*
 * Checks which collider pairs report contacts, to whom and how often. Tests place boxes and balls
 * from Scenery, turn some into bodies with Figure, attach a ContactLog and step the host, then
 * read the logs. Collisions and triggers alike need a body on at least one side. The log must be
 * attached before the contact begins, since an entry is reported once.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static Stackslide.Engine.Tests.Physics.Scenery;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

public class ContactTests
{
    // Two figures two units apart; the left one walks right by its transform, as a tween moves it.
    static (ContactLog left, ContactLog right) TwoFigures(int layer = 0)
    {
        var left = Box("left", new Vector3(0, 0, 0), layer: layer);
        var right = Box("right", new Vector3(2, 0, 0), layer: layer);
        Figure(left);
        Figure(right);
        return (left.sceneObject.AddComponent<ContactLog>(), right.sceneObject.AddComponent<ContactLog>());
    }

    /// <summary>
    /// Moves the figure 0.05 per frame until it reaches toX, then waits ten frames so that physics
    /// steps still due can report. The loop ends only if nothing holds the figure back before toX.
    /// </summary>
    static void Walk(HeadlessHost host, Transform figure, float toX)
    {
        while (figure.position.X < toX)
        {
            figure.position += new Vector3(0.05f, 0, 0);
            host.Step();
        }
        host.Step(10);
    }

    [Fact]
    public void Touching_figures_each_get_one_contact_entry()
    {
        using var host = new HeadlessHost();
        var (left, right) = TwoFigures();

        // The unit boxes meet when the left one is at x = 1, with the shared face at 1.5; walking
        // on to 1.5 leaves them overlapping by half a unit.
        Walk(host, left.transform, 1.5f);

        var onLeft = Assert.Single(left.entered);
        var onRight = Assert.Single(right.entered);
        Assert.Equal("right", onLeft.collider.name);
        Assert.Equal("left", onRight.collider.name);
        // The normal points from the other collider towards the one that is told, so the two sides
        // get opposite signs.
        Assert.Equal(-1f, onLeft.normal.X, 2);
        Assert.Equal(1f, onRight.normal.X, 2);
        Assert.InRange(onLeft.point.X, 1.3f, 1.6f);
    }

    [Fact]
    public void A_disabled_collider_makes_no_contact_until_it_is_enabled_again()
    {
        using var host = new HeadlessHost();
        var (left, right) = TwoFigures();
        var rightCollider = right.GetComponent<BoxCollider>()!;
        rightCollider.enabled = false;

        Walk(host, left.transform, 1.5f);
        Assert.Empty(left.entered);
        Assert.Empty(right.entered);

        // The boxes already overlap and nothing moves any more, so enabling alone has to start the
        // contact.
        rightCollider.enabled = true;
        host.Step(5);

        Assert.Single(left.entered);
        Assert.Single(right.entered);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 1)]
    [InlineData(2, true, 0)]
    public void Ignored_layers_make_no_contact(int layer, bool ignoreLayer2, int expectedEntries)
    {
        using var host = new HeadlessHost();
        if (ignoreLayer2) Physics.IgnoreLayerCollision(2, 2);
        var (left, right) = TwoFigures(layer);

        Walk(host, left.transform, 1.5f);

        Assert.Equal(expectedEntries, left.entered.Count);
        Assert.Equal(expectedEntries, right.entered.Count);
        // The cases that ignore nothing expect the pair to be clear, so the setting must not carry
        // over from one host to the next.
        Assert.Equal(ignoreLayer2, Physics.GetIgnoreLayerCollision(2, 2));
    }

    // Two pieces of scenery overlapping, which make no contact; then one of them becomes a body.
    [Theory]
    [InlineData("body added")]
    [InlineData("body enabled again")]
    [InlineData("moved onto it, then body added")]
    public void Scenery_against_scenery_makes_a_contact_once_one_side_is_a_body(string how)
    {
        using var host = new HeadlessHost();
        var left = Box("left", Vector3.Zero);
        var right = Box("right", new Vector3(how.StartsWith("moved") ? 5 : 0.9f, 0, 0));
        var logs = (left: left.sceneObject.AddComponent<ContactLog>(), right: right.sceneObject.AddComponent<ContactLog>());
        // Here the body exists from the start but is switched off before the first step, so the
        // pair still counts as scenery.
        var rb = how == "body enabled again" ? Figure(left) : null;
        if (rb != null) rb.enabled = false;
        host.Step(5);
        // This case begins apart and brings the boxes together while neither is a body, so the
        // overlap itself comes about between two pieces of scenery.
        if (how.StartsWith("moved"))
        {
            right.transform.position = new Vector3(0.9f, 0, 0);
            host.Step(5);
        }
        Assert.Empty(logs.left.entered);

        // Neither box moves from here on; the contact has to come from the change of body alone.
        if (rb != null) rb.enabled = true;
        else Figure(left);
        host.Step(5);

        Assert.Equal("right", Assert.Single(logs.left.entered).collider.name);
        Assert.Equal("left", Assert.Single(logs.right.entered).collider.name);
    }

    [Fact]
    public void A_body_object_hears_of_its_child_colliders_contacts()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("figure");
        Figure(root.AddComponent<BoxCollider>());
        var rootLog = root.AddComponent<ContactLog>();
        var arm = Box("arm", new Vector3(1, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        arm.transform.SetParent(root.transform);
        var armLog = arm.sceneObject.AddComponent<ContactLog>();
        Box("wall", new Vector3(3, 0, 0));

        // At x = 1.5 the arm reaches 2.75, past the wall's face at 2.5, while the root's own box
        // ends at 2. Only the arm touches, yet the root's log hears of it too, with thisCollider
        // naming the arm.
        Walk(host, root.transform, 1.5f);

        Assert.Equal("wall", Assert.Single(armLog.entered).collider.name);
        Assert.Equal("arm", Assert.Single(rootLog.entered).thisCollider.name);
    }

    [Fact]
    public void A_body_passing_a_trigger_stays_every_step_then_exits_once()
    {
        using var host = new HeadlessHost();
        var zone = Box("zone", new Vector3(3, 0, 0), new Vector3(2, 2, 2));
        zone.isTrigger = true;
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        var runner = Ball("runner", Vector3.Zero, 0.25f);
        var runnerLog = runner.sceneObject.AddComponent<ContactLog>();
        var rb = runner.sceneObject.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.velocity = new Vector3(2, 0, 0);

        // Four seconds at 2 units per second take the ball to x = 8, well out of the zone, so its
        // exit falls within the run.
        host.Run(4f);

        // Inside while x is in [1.75, 4.25]: 2.5 units at 2 units per second, 50 steps per second.
        Assert.InRange(zoneLog.stays.Count, 61, 64);
        Assert.Equal(zoneLog.stays.Count, runnerLog.stays.Count);
        Assert.All(zoneLog.stays, n => Assert.Equal("runner", n));
        Assert.Equal(new[] { "runner" }, zoneLog.exits);
        Assert.Equal(new[] { "zone" }, runnerLog.exits);
        // Passing through a trigger is no collision, so no collision entry may be logged.
        Assert.Empty(zoneLog.entered);
    }

    [Fact]
    public void Leaving_play_inside_a_trigger_counts_as_an_exit()
    {
        using var host = new HeadlessHost();
        var zone = Box("zone", Vector3.Zero, new Vector3(4, 4, 4));
        zone.isTrigger = true;
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        var guest = Box("guest", Vector3.Zero);
        Figure(guest);
        host.Step(5);
        Assert.NotEmpty(zoneLog.stays);

        // The guest never moves out; switching its collider off has to end the overlap and report
        // the exit.
        guest.enabled = false;
        host.Step(5);

        Assert.Equal(new[] { "guest" }, zoneLog.exits);
    }

    [Fact]
    public void A_trigger_without_a_body_on_either_side_stays_silent()
    {
        using var host = new HeadlessHost();
        var zone = Box("zone", Vector3.Zero, new Vector3(4, 4, 4));
        zone.isTrigger = true;
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        // The tile overlaps the zone but has no body, and neither has the zone.
        Box("tile", Vector3.Zero);

        host.Step(5);

        Assert.Empty(zoneLog.stays);
    }
}
