/*
 * Checks that a listener registered while an event is being dispatched stays silent until the next
 * dispatch, even when a destroyed owner's listener has left its place free.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenEventTests
{
    const int Event = 7;

    [Fact]
    public void A_listener_added_during_a_dispatch_hears_the_next_one_even_in_a_dead_listener_s_slot()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        Tweens.AddListener(Event, null, _ =>
        {
            heard.Add("first");
            Tweens.AddListener(Event, null, _ => heard.Add("added"));
        });
        var gone = new SceneObject("gone");
        Tweens.AddListener(Event, gone, _ => heard.Add("gone"));
        Objects.Destroy(gone);
        host.Step();

        Tweens.Dispatch(Event);
        Assert.Equal(["first"], heard);

        heard.Clear();
        Tweens.Dispatch(Event);
        // This dispatch registers one more listener as well, yet "added" is heard once, from the
        // listener the previous dispatch registered.
        Assert.Equal(["first", "added"], heard);
    }
}
