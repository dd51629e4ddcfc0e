/*
 * Checks the order in which a behaviour's callbacks run as objects are activated, enabled, stepped
 * and destroyed. A case acts on a fixture holding a parent, a child and a shared log; the recorder
 * on the child writes its callbacks there, and the theory compares the log with the expected list.
 * A separate test follows a destroyed object up to the end of its frame.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>A parent with one child; a recorder on the child. Each case changes states and lists the callbacks it must cause.</summary>
    public sealed class Fixture
    {
        public readonly List<string> log = new();
        public readonly SceneObject parent = new("parent");
        public readonly SceneObject child = new("child");
        public Recorder? recorder;

        public Fixture() => child.transform.SetParent(parent.transform);

        /// <summary>
        /// Callbacks that run during AddComponent find no log yet and leave no trace. On an active
        /// object that covers Awake and OnEnable, which is why they are missing from most of the
        /// expected lists.
        /// </summary>
        public Recorder Add(SceneObject on)
        {
            // The log starts after the recorder exists, so attach first and then hand it the log.
            var r = on.AddComponent<Recorder>();
            r.log = log;
            recorder = r;
            return r;
        }
    }

    public static TheoryData<string, Action<Fixture, HeadlessHost>, string[]> Cases => new()
    {
        { "added to an inactive object: nothing until it is activated", (f, h) =>
            {
                f.child.SetActive(false);
                AddSilently(f);
                f.child.SetActive(true);
            }, new[] { "r.Awake", "r.OnEnable" } },
        { "start runs once before the first update", (f, h) =>
            {
                AddSilently(f);
                // Two frames: the first gives Start, Update and LateUpdate with no FixedUpdate,
                // the second has FixedUpdate ahead of Update.
                h.Step(2);
            }, new[] { "r.Start", "r.Update", "r.LateUpdate", "r.FixedUpdate", "r.Update", "r.LateUpdate" } },
        { "disable and enable: one callback each, no second start", (f, h) =>
            {
                AddSilently(f);
                h.Step();
                f.log.Clear();
                f.recorder!.enabled = false;
                // Setting the same value again is no change and must not cause a second OnDisable.
                f.recorder.enabled = false;
                f.recorder.enabled = true;
                h.Step();
            }, new[] { "r.OnDisable", "r.OnEnable", "r.FixedUpdate", "r.Update", "r.LateUpdate" } },
        { "deactivating the parent disables the child once", (f, h) =>
            {
                AddSilently(f);
                f.parent.SetActive(false);
                // The child is already inactive through its parent, so this logs nothing.
                // Reactivating the parent logs nothing either, because the child is now off by
                // itself; OnEnable comes when both are on again.
                f.child.SetActive(false);
                f.parent.SetActive(true);
                f.child.SetActive(true);
            }, new[] { "r.OnDisable", "r.OnEnable" } },
        { "a disabled behaviour wakes but neither enables nor starts", (f, h) =>
            {
                f.child.SetActive(false);
                var r = f.Add(f.child);
                // Disabled while the object is still inactive, so the later activation wakes the
                // behaviour but finds it switched off.
                r.enabled = false;
                f.child.SetActive(true);
                h.Step(2);
            }, new[] { "r.Awake" } },
        { "destroy waits for the end of the frame", (f, h) =>
            {
                AddSilently(f);
                h.Step();
                f.log.Clear();
                Objects.Destroy(f.parent);
                // A marker between the call and the next frame: it comes first in the expected
                // list, so Destroy itself ran no callback. The object still gets a full frame of
                // updates before OnDisable and OnDestroy.
                f.log.Add("marked");
                h.Step();
            }, new[] { "marked", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" } },
        { "a destroyed component leaves its object", (f, h) =>
            {
                AddSilently(f);
                // Destroyed before its first frame, the recorder still starts and updates once,
                // since removal waits for the frame's end.
                Objects.Destroy(f.recorder!);
                h.Step();
                f.log.Add(f.child.GetComponent<Recorder>() == null ? "gone" : "still there");
            }, new[] { "r.Start", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy", "gone" } },
        { "a behaviour added during update starts next frame", (f, h) =>
            {
                var spawner = f.parent.AddComponent<Spawner>();
                // The spawner switches itself off so that it adds a single recorder. The log is
                // attached during the first frame, so Start showing up just once, ahead of
                // FixedUpdate, places it in the second.
                spawner.onUpdate = () => { f.Add(f.child); spawner.enabled = false; };
                h.Step(2);
            }, new[] { "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" } },
    };

    /// <summary>
    /// Clears the log, so that the expected list begins with what the case does after attaching the
    /// recorder.
    /// </summary>
    static void AddSilently(Fixture f)
    {
        var r = f.Add(f.child);
        f.log.Clear();
        _ = r;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_follow_state_changes(string _, Action<Fixture, HeadlessHost> act, string[] expected)
    {
        // Has to come before the fixture, whose field initializers already create scene objects.
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        act(fixture, host);
        Assert.Equal(expected, fixture.log);
    }

    [Fact]
    public void Destroyed_objects_are_still_usable_until_the_frame_ends()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);

        // Destroy only marks the object: until the step it can be found by name and its child is
        // untouched. The step then takes the child along with the parent.
        Objects.Destroy(parent);
        Assert.True(parent.isDestroying);
        Assert.False(child.isDestroyed);
        Assert.Same(parent, SceneObject.Find("parent"));

        host.Step();
        Assert.True(parent.isDestroyed);
        Assert.True(child.isDestroyed);
        Assert.Null(SceneObject.Find("parent"));
        Assert.Null(SceneObject.Find("child"));
    }

    /// <summary>
    /// Lets a case run code in the middle of a frame, during Update, which calls around Step can't
    /// do.
    /// </summary>
    public sealed class Spawner : Behaviour
    {
        public Action? onUpdate;
        protected override void Update() => onUpdate?.Invoke();
    }
}
