/*
 * Follows the star meter through one level as the human's stack grows, overshoots, shrinks and
 * grows again. Pieces are added to or blown off the stack directly, and the host then runs long
 * enough for the bar to glide to its new value. After each change the test compares the bar, the
 * lit stars and the last toast, so the steps build on one another and their order matters.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using TamrinGUI;

public class StarMeterTests
{
    [Fact]
    public void The_meter_glides_with_the_human_stack_lights_its_three_stars_as_earned_and_toasts_each_tier_once()
    {
        // Ten floor tiles: three stars from six pieces.
        using var level = new LevelFixture("2....\nH....");
        // The in-game panel is not shown yet, so the search has to take in inactive objects.
        var feed = UIManager.instance!.inGamePanel.GetComponentInChildren<StarMeterFeed>(includeInactive: true)!;
        var bar = (CanvasProgressBar)feed.bar;
        UIManager.instance.ShowInGamePanel();
        level.host.Step();
        Assert.Equal(6f, bar.data.max);
        float start = bar.value;
        int Lit() => feed.stars.Count(s => s.color == feed.starLit);
        Assert.Equal(3, feed.stars.Length);
        Assert.Equal(0, Lit());

        level.human.stack.AddPieces(3);
        level.host.Run(1f);
        Assert.Equal(start + 3, bar.value);
        Assert.Equal(bar.startWidth * bar.data.ratio, bar.inner.size.X, 3);
        Assert.Equal(2, Lit());
        Assert.Equal("Two-star stack!", Toast.instance!.label.text);

        level.human.stack.AddPieces(10);
        level.host.Run(1f);
        // The stack has gone well past six, but the bar stops at its maximum. A tween ratio of 1
        // means the glide is over.
        Assert.Equal((6f, 1f), (bar.value, bar.data.tweenRatio));
        Assert.Equal(3, Lit());
        Assert.Equal("Three-star stack!", Toast.instance.label.text);
        // Falling back and rising again says nothing new.
        level.human.stack.ExplodePieces(8, Vector3.UnitX);
        level.host.Run(1f);
        // The 5 is 3 + 10 - 8: the loss is taken from the whole stack, not from the 6 at which the
        // bar had stopped.
        Assert.Equal(5f, bar.value);
        Assert.Equal(2, Lit());
        level.human.stack.AddPieces(3);
        level.host.Run(0.1f);
        // The stack is back above six, so the top tier is earned a second time. A repeated toast
        // would either wait in the queue or replace the label's text, so both are checked.
        Assert.Equal(0, Toast.instance.remainCount);
        Assert.Equal("Three-star stack!", Toast.instance.label.text);
    }
}
