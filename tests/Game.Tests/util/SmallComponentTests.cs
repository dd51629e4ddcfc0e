/*
 * Tests several small helpers: a cool-down timer, a flag that turns true after its first query, a
 * singleton component and a component that changes the collision layers. The timer is measured in
 * the host's elapsed time, which slow motion does not stretch. The other tests act and check
 * directly, playing a frame only where a destroyed object has to be gone.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;

public class SmallComponentTests
{
    /// <summary>Real seconds from the call until the cool-down is over.</summary>
    static float RealSecondsCooling(HeadlessHost host, CoolDown cd)
    {
        float start = host.elapsed;
        host.StepUntil(() => !cd.inCD, 2000);
        return host.elapsed - start;
    }

    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(true, 0.1f, 1f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 0.1f, 10f)]
    public void A_cool_down_on_real_time_ignores_slow_motion(bool unscaleTime, float timeScale, float expectedRealSeconds)
    {
        using var host = new HeadlessHost();
        var cd = new SceneObject("cd").AddComponent<CoolDown>();
        cd.unscaleTime = unscaleTime;
        // The cool-down lasts 1 s. At a time scale of 0.1 a scaled one needs 10 real seconds,
        // while an unscaled one still needs 1.
        Time.timeScale = timeScale;

        cd.ResetCD();
        Assert.True(cd.inCD);

        Assert.InRange(RealSecondsCooling(host, cd), expectedRealSeconds - 1e-3f, expectedRealSeconds + 2 * host.frameDelta);
    }

    [Fact]
    public void A_second_reset_starts_the_wait_over_and_cancel_ends_it()
    {
        using var host = new HeadlessHost();
        var cd = new SceneObject("cd").AddComponent<CoolDown>();
        float start = host.elapsed;
        cd.ResetCD();
        host.Run(0.5f);
        // Half a second has passed, so a full new wait ends at 1.5 s. Without the restart it would
        // end at 1 s.
        cd.ResetCD();

        host.StepUntil(() => !cd.inCD);
        Assert.InRange(host.elapsed - start, 1.5f - 1e-3f, 1.5f + 2 * host.frameDelta);

        cd.ResetCD();
        cd.Cancel();
        // No frame is played after Cancel, so the flag and the tween must both be cleared by the
        // call itself.
        Assert.False(cd.inCD);
        Assert.False(cd.cdTween.isTweening);
    }

    [Fact]
    public void TryTrue_answers_false_once_then_true()
    {
        var flag = new TryTrue();
        Assert.Equal(new[] { false, true, true }, new[] { flag.Try(), flag.Try(), flag.Try() });
        // The flag converts to bool and back. Reading it does not count as a try, and one made
        // from true answers true at its first try.
        Assert.True(flag);
        TryTrue raised = true;
        Assert.True(raised.Try());
    }

    public sealed class Counter : SingletonComponent<Counter>
    {
        public static int inits { get; set; }
        protected override void ComponentInit() => inits++;
    }

    [Fact]
    public void A_singleton_is_made_once_and_again_after_it_is_destroyed()
    {
        using var host = new HeadlessHost();
        // The counter is static and outlives a single test, so it is set to zero before use.
        Counter.inits = 0;
        new SceneObject("placed by hand").AddComponent<Counter>();

        var first = Counter.instance;
        Assert.Same(first, Counter.instance);
        Assert.Equal(1, Counter.inits);
        // The name shows that the instance has an object of its own and is not the component
        // placed by hand.
        Assert.Equal("~" + typeof(Counter).FullName, first.name);
        Assert.True(first.sceneObject.survivesSceneLoad);

        Objects.Destroy(first.sceneObject);
        // The destroyed object needs a frame to go before the next access is made to create a new
        // instance.
        host.Step();
        var second = Counter.instance;

        Assert.NotSame(first, second);
        Assert.Equal(2, Counter.inits);
    }

    [Fact]
    public void The_layer_switch_makes_layer_2_ignore_layer_2()
    {
        using var host = new HeadlessHost();
        Assert.False(Physics.GetIgnoreLayerCollision(2, 2));

        // Adding the component is enough, with no frame played. The check before it shows that the
        // layer did collide with itself, and the last one that other pairs are left alone.
        new SceneObject("switch").AddComponent<SetPhysicsLayersMatrix>();

        Assert.True(Physics.GetIgnoreLayerCollision(2, 2));
        Assert.False(Physics.GetIgnoreLayerCollision(2, 0));
    }
}
