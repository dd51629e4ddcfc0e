/*
 * Crosses a table of recipes, each starting one kind of state, with a list of ways an object can
 * go, and runs every pair in a fresh headless host. A recipe builds its object in the running
 * scene, starts the state and returns the owner with a check. The test demands that the check
 * fails at first, removes the owner, lets time pass, and then demands that it holds. A separate
 * test takes the opposite case, an object that survives a load and must finish its shake.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.Pooling;
using Stackslide.Engine.Shake;
using Stackslide.Engine.UI;

/// <summary>
/// Every kind of state a scene's object puts into a system, left in the middle by each way the object can
/// go: afterwards the system holds nothing of it, and no claim is left.
/// </summary>
public sealed class StateLeftBehindTests
{
    sealed class Holder : Behaviour { }

    /// <summary>One kind: what goes (a behaviour, or an object when the state is the object's), and whether the system is clear of it.</summary>
    sealed record Kind(object owner, Func<bool> clear);

    /// <summary>
    /// Recipes are functions, so nothing is built until the test has a host running; the names are
    /// the keys because the theory passes only strings.
    /// </summary>
    static readonly Dictionary<string, Func<HeadlessHost, Kind>> Kinds = new()
    {
        ["slow motion"] = host =>
        {
            var slowMotion = new SceneObject("slowmo").AddComponent<SlowMotion>();
            host.Step();
            SlowMotion.Play();
            // Half a second in, the effect must still be going: had it ended by now, the test's
            // first assertion would fail.
            host.Run(0.5f);
            return new(slowMotion, () => !FeedbackArbiter.IsRunning(FeedbackCategory.TimeScale) && Time.timeScale == 1f && Time.fixedDeltaTime == Time.defaultFixedDeltaTime);
        },
        ["hit-stop"] = _ =>
        {
            var player = new SceneObject("clash").AddComponent<FeedbackPlayer>().Add(new HitStopFeedback(() => 500));
            player.Play();
            return new(player, () => !TimeScale.framePause && Time.timeScale == 1f);
        },
        ["pause"] = _ =>
        {
            var holder = new SceneObject("menu").AddComponent<Holder>();
            // The holder is handed over as the pause's owner and nothing here ends the pause, so
            // only the holder's going can release it.
            TimeScale.Pause(holder);
            return new(holder, () => !TimeScale.mainLoopPause && Time.timeScale == 1f);
        },
        ["delayed feedback"] = _ =>
        {
            bool played = false;
            // The delay outlasts the single 0.01 s frame stepped before the owner goes, and ends
            // within the half second run afterwards: a feedback that survived its player would set
            // the flag and fail the check.
            var player = new SceneObject("later").AddComponent<FeedbackPlayer>().Add(new CallFeedback(_ => played = true).Delayed(0.3f));
            player.Play();
            // While the feedback waits, nothing has played yet, so it is the claim count that must
            // make this false at first.
            return new(player, () => !played && Claims.count == 0);
        },
        ["shake offset"] = host =>
        {
            var shaken = new SceneObject("shaken");
            ShakeOffsets.current.Add(shaken.transform, new ObjectShake(Vector3.One, 0.1f, 100, 0f, true));
            host.Step(3);
            // The shake is added to the object's transform and no behaviour holds it, so the
            // object itself is the owner.
            return new(shaken, () => ShakeOffsets.current.running == 0);
        },
        ["pool loan"] = _ =>
        {
            var template = new SceneObject("piece");
            template.SetActive(false);
            var pool = new ObjectPool(template, 2);
            var group = new SceneObject("group");
            pool.Spawn(group.transform);
            pool.Spawn(group.transform);
            return new(group, () => pool.countActive == 0);
        },
        ["kept pool loan"] = _ =>
        {
            var template = new SceneObject("piece");
            template.SetActive(false);
            var pool = ObjectPool.KeptAcrossLoads(template);
            pool.Prewarm(2);
            var group = new SceneObject("group");
            pool.Spawn(group.transform);
            pool.Spawn(group.transform);
            return new(group, () => pool.countActive == 0);
        },
        ["camera impulse"] = _ =>
        {
            var source = new SceneObject("impulse").AddComponent<ImpulseSource>();
            // Far longer than the roughly 0.52 s the test runs, so the shaking cannot pass the
            // check by simply running out.
            source.duration = 10f;
            source.GenerateImpulse();
            return new(source, () => !CameraRig.current.isShaking);
        },
        ["toast"] = _ =>
        {
            var ui = new SceneObject("ui");
            var toast = ToastPrefab.Build(ui, ui.AddComponent<RectTransform>().transform);
            Toast.Show("one");
            Toast.Show("two");
            return new(toast, () => toast.remainCount == 0 && toast.showNextTween.isNotTweening && toast.delayTween.isNotTweening);
        },
    };

    /// <summary>
    /// The test's switch matches these strings and has no default: a way added here without a case
    /// there would leave the owner in place.
    /// </summary>
    static readonly string[] Ways = ["destroyed", "switched off", "disabled", "scene load", "level restart"];

    /// <summary>
    /// Nine kinds by five ways give 45 cases; a new kind is tried in all five without further code.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Kinds.Keys)
            foreach (var way in Ways)
                cases.Add(kind, way);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_of_a_scene_outlives_it(string kind, string way)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            frameDelta = 0.01f,
            scenes = [new SceneEntry("Level", () => { }), new SceneEntry("Next", () => { })],
        });
        host.Step();
        // Several checks compare the time scale with exactly 1, so it is put back to normal before
        // the recipe runs.
        TimeScale.ResetTimeScale();
        var made = Kinds[kind](host);
        host.Step();
        // Without this, a recipe that started nothing would pass the final check for the wrong
        // reason.
        Assert.False(made.clear(), "the state was not under way");

        var sceneObject = made.owner as SceneObject ?? ((Behaviour)made.owner).sceneObject;
        switch (way)
        {
            case "destroyed": Objects.Destroy(sceneObject); break;
            case "switched off": sceneObject.SetActive(false); break;
            // An object's own state has no switch of its own: switching the object off is its disabling.
            case "disabled" when made.owner is Behaviour behaviour: behaviour.enabled = false; break;
            case "disabled": sceneObject.SetActive(false); break;
            case "scene load": Scenes.LoadScene(1); break;
            case "level restart": Scenes.LoadScene(0); break;
        }
        host.Step();
        // Time enough for delayed calls and tweens left running to show themselves.
        host.Run(0.5f);

        Assert.True(made.clear());
        Assert.Equal(0, Claims.count);
    }

    // An object kept across loads keeps shaking to the end of its shake, and is then left exactly where it was put.
    [Fact]
    public void An_object_kept_across_a_scene_load_mid_shake_ends_the_shake_where_its_movers_put_it()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            frameDelta = 0.01f,
            scenes = [new SceneEntry("Level", () => { }), new SceneEntry("Next", () => { })],
        });
        host.Step();
        var kept = new SceneObject("kept");
        kept.transform.localPosition = new Vector3(1, 2, 3);
        Objects.DontDestroyOnLoad(kept);
        ShakeOffsets.current.Add(kept.transform, new ObjectShake(Vector3.One, 0.1f, 3, 0f, true));
        host.Step(5);
        // Five frames in, the object must be off its place, which proves that the load comes in
        // mid-shake.
        Assert.NotEqual(new Vector3(1, 2, 3), kept.transform.localPosition);
        Scenes.LoadScene(1);
        host.Run(0.5f);

        // Compared exactly, with no tolerance: any remainder of an offset added and taken off
        // again would fail.
        Assert.Equal(new Vector3(1, 2, 3), kept.transform.localPosition);
        Assert.Equal(0, ShakeOffsets.current.running);
        Assert.Equal(0, Claims.count);
    }
}
