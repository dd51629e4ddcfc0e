/*
 * Checks what Objects.Instantiate copies and what it shares. References to things inside the
 * template must lead to their counterparts in the copy, references to things outside stay as they
 * are, and lists, arrays and settings objects are duplicated. Other tests cover the pose a copy
 * takes under a parent and the moment its callbacks run. The templates are built in code on a live
 * headless host.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// One field for each kind of value the cloner has to treat differently: plain values,
    /// references inside and outside the template, collections of references, a nested object and a
    /// field marked as not serialized.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public int count = 3;
        public string label = "x";
        public Transform? inside;
        public SceneObject? outside;
        public Holder? sibling;
        public List<Transform> pieces = new();
        public Transform[] array = Array.Empty<Transform>();
        public Settings settings = new();
        [NonSerialized] public object? runtimeOnly = new();
        public bool awokeWithSibling;

        /// <summary>
        /// Records whether the sibling reference was already in place when Awake ran, which can't
        /// be seen from outside afterwards.
        /// </summary>
        protected override void Awake() => awokeWithSibling = sibling != null;
    }

    [Serializable]
    public sealed class Settings
    {
        public float speed = 1f;
    }

    [Fact]
    public void A_clone_points_into_itself_and_keeps_outside_references()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var template = new SceneObject("figure");
        var child = new SceneObject("child");
        child.transform.SetParent(template.transform);
        child.transform.localPosition = new Vector3(0, 2, 0);
        var holder = template.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();
        holder.count = 7;
        holder.inside = child.transform;
        holder.outside = outside;
        holder.sibling = childHolder;
        holder.pieces.Add(child.transform);
        // The list mixes an inside and an outside reference on purpose, so the cloner must decide
        // element by element and not for the list as a whole.
        holder.pieces.Add(outside.transform);
        holder.array = new[] { child.transform };
        holder.settings.speed = 4f;
        holder.enabled = false;

        var copy = Objects.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        var copiedChild = copy.transform.GetChild(0);

        Assert.NotSame(holder, h);
        Assert.Equal(7, h.count);
        Assert.Same(copiedChild, h.inside);
        Assert.Same(outside, h.outside);
        Assert.Same(copiedChild.sceneObject.GetComponent<Holder>(), h.sibling);
        Assert.NotSame(holder.pieces, h.pieces);
        Assert.Equal(new[] { copiedChild, outside.transform }, h.pieces);
        Assert.NotSame(holder.array, h.array);
        Assert.Same(copiedChild, h.array[0]);
        Assert.NotSame(holder.settings, h.settings);
        Assert.Equal(4f, h.settings.speed);
        // The field initializer gives each instance its own object, so sharing the template's
        // would mean that a field marked NonSerialized had been copied.
        Assert.NotSame(holder.runtimeOnly, h.runtimeOnly);
        Assert.False(h.enabled);
        // The template's own flag is false, because its Awake ran before sibling was set. True
        // here can therefore only come from the copy's Awake, run after its references were filled
        // in, and run although the behaviour is disabled.
        Assert.True(h.awokeWithSibling);
        // The root is placed at (5, 0, 0) and the child keeps its local offset (0, 2, 0), giving
        // (5, 2, 0).
        Assert.Equal(new Vector3(5, 2, 0), copiedChild.position);
    }

    [Fact]
    public void Instantiating_a_component_returns_its_copy_under_the_parent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(1, 0, 0);
        var template = new SceneObject("t").AddComponent<Holder>();

        var copy = Objects.Instantiate(template, parent.transform);

        Assert.NotSame(template, copy);
        Assert.Same(parent.transform, copy.transform.parent);
        // The template sits at the origin, so its local pose under the parent puts the copy
        // exactly on the parent.
        Assert.Equal(new Vector3(1, 0, 0), copy.transform.position);
    }

    // The template sits inside a moved, turned, scaled holder, so its local and world poses differ.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_under_a_parent_takes_the_templates_local_pose_or_keeps_its_world_pose(bool worldPositionStays)
    {
        using var host = new HeadlessHost();
        var holder = new SceneObject("holder").transform;
        holder.position = new Vector3(10, 0, 0);
        holder.rotation = QuaternionUtil.AngleAxis(90f, Vector3.UnitY);
        holder.localScale = new Vector3(2, 2, 2);
        var template = new SceneObject("t").transform;
        template.SetParent(holder, false);
        template.localPosition = new Vector3(1, 0, 0);
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(0, 5, 0);

        var copy = Objects.Instantiate(template.sceneObject, parent, worldPositionStays).transform;

        Assert.Same(parent, copy.parent);
        // The template's world position is (10, 0, 0) plus its local (1, 0, 0) doubled and turned
        // a quarter about Y, about (10, 0, -2), with a world scale of 2. Kept local instead, it
        // lands at (0, 5, 0) + (1, 0, 0) = (1, 5, 0) with a scale of 1.
        var (position, rotation, scale) = worldPositionStays
            ? (template.position, template.rotation, template.lossyScale)
            : (parent.position + template.localPosition, template.localRotation, template.localScale);
        Assert.True(Vector3.Distance(position, copy.position) < 1e-4f, $"at {copy.position}, not {position}");
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, copy.rotation)) > 0.9999f);
        Assert.True(Vector3.Distance(scale, copy.lossyScale) < 1e-4f, $"scaled {copy.lossyScale}, not {scale}");
    }

    [Fact]
    public void A_clone_of_an_inactive_template_sleeps_until_activated()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("t");
        // Deactivated before the component is added, so the template never wakes and the copy has
        // to run its own Awake.
        template.SetActive(false);
        template.AddComponent<Recorder>().log = new List<string>();

        var copy = Objects.Instantiate(template);
        // Read from the copy, since the cloner duplicates lists and the template's log would not
        // show the copy's callbacks.
        var log = copy.GetComponent<Recorder>()!.log!;
        Assert.Empty(log);
        copy.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, log);
    }
}
