/*
 * Checks that AddString gathers ropes under one shared holder, which is read back through its
 * static instance.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class StringHolderTests
{
    [Fact]
    public void Ropes_share_one_container_at_the_origin_and_sit_at_the_origin_themselves()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("Rope 1");
        first.transform.position = new Vector3(3, 1, 2);
        var second = new SceneObject("Rope 2");
        StringHolder.AddString(first.transform);
        StringHolder.AddString(second.transform);

        var holder = StringHolder._instance!;
        Assert.Equal("StringHolder", holder.name);
        Assert.Same(holder.transform, first.transform.parent);
        Assert.Same(holder.transform, second.transform.parent);
        Assert.Equal(Vector3.Zero, holder.transform.position);
        // The first rope started at (3, 1, 2), so this proves that it was moved and did not keep
        // its world position.
        Assert.Equal(Vector3.Zero, first.transform.position);
    }
}
