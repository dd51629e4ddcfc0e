/*
 * Exercises the scene helpers on small parent and child hierarchies in a headless host. Most
 * checks compare local with world values or look at the hierarchy before and after a frame.
 */
using Stackslide.Engine.Physics;
using Stackslide.Engine.Core;
using System.Numerics;
using Stackslide.Engine.Backends.Headless;

public class GameUtilSceneTests
{
    [Fact]
    public void RestoreLocalPutsBackTheLocalPoseNotTheWorldPose()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var saved = child.transform.Copy();

        // Moving the parent after the copy makes local and world poses differ. Restoring local (1,
        // 2, 3) then gives world (11, 2, 3), whereas restoring the world pose would not.
        parent.transform.position = new Vector3(10, 0, 0);
        child.transform.localPosition = Vector3.Zero;
        child.transform.RestoreLocal(saved);

        Assert.Equal(new Vector3(1, 2, 3), child.transform.localPosition);
        Assert.Equal(new Vector3(11, 2, 3), child.transform.position);
        // The copy is a snapshot: moving the child and its parent leaves it unchanged.
        Assert.Equal(new Vector3(1, 2, 3), saved.position);
    }

    /// <summary>
    /// The object's earlier position and scale are dropped, so it lands on its parent at (5, 0, 0)
    /// with scale 1.
    /// </summary>
    [Fact]
    public void SetAsChildResetsTheLocalPose()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(5, 0, 0);
        var go = new SceneObject("go");
        go.transform.position = new Vector3(1, 1, 1);
        go.transform.localScale = new Vector3(3);
        go.SetAsChild(parent.transform);

        Assert.Same(parent.transform, go.transform.parent);
        Assert.Equal(new Vector3(5, 0, 0), go.transform.position);
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void DestroyAllChildrenRemovesThemAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        for (int i = 0; i < 3; i++) new SceneObject("c" + i).transform.SetParent(parent.transform);
        parent.transform.DestroyAllChildren();
        // Destruction is deferred, so code running later in the same frame still sees the three
        // children.
        Assert.Equal(3, parent.transform.childCount);
        host.Step();
        Assert.Equal(0, parent.transform.childCount);
    }

    /// <summary>
    /// Nothing is cached or looked up, so a caller wanting one shared instance has to keep the
    /// returned component.
    /// </summary>
    [Fact]
    public void NewSingletonNamesItsObjectAfterTheComponentAndMakesANewOneEachCall()
    {
        using var host = new HeadlessHost();
        var a = GameUtil.NewSingleton<SingletonProbe>();
        var b = GameUtil.NewSingleton<SingletonProbe>();
        Assert.Equal("~SingletonProbe", a.name);
        Assert.NotSame(a.sceneObject, b.sceneObject);
    }
}
