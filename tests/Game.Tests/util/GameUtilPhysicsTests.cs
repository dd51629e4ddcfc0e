/*
 * Checks that a body's constraints survive a freeze when saved beforehand, and that tag tests on a
 * collider use its object's tag.
 */
using Stackslide.Engine.Physics;
using Stackslide.Engine.Core;
using System.Numerics;
using Stackslide.Engine.Backends.Headless;

public class GameUtilPhysicsTests
{
    [Fact]
    public void UnFreezeRestoresSavedConstraintsOrLiftsThemAll()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Body") { tag = "Piece" };
        var body = go.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotationY;
        // Saved before Freeze, which overwrites the constraints.
        var saved = body.SaveData();
        body.Freeze();
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.constraints);
        body.UnFreeze(saved);
        Assert.Equal(RigidbodyConstraints.FreezeRotationY, body.constraints);
        // Without saved data, constraints that existed before the freeze are lifted too.
        body.UnFreeze();
        Assert.Equal(RigidbodyConstraints.None, body.constraints);

        var collider = go.AddComponent<BoxCollider>();
        Assert.True(collider.Is("Piece"));
        Assert.True(collider.IsNot("Tile"));
    }
}
