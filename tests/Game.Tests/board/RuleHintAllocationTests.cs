using Stackslide.Engine.Core;

/// <summary>
/// The first level of a fresh install, played by the bot through the game's scenes until the rule's hint has
/// shown and gone: the frames it shows in (the one that saves it as seen, those that word it anew as the counts
/// change, the one it goes in, in play) make nothing once warm. Each round is a fresh install: the hint shows once in one.
/// </summary>
public class RuleHintAllocationTests
{
    const int MostFrames = 20000;

    [Fact]
    public void The_frames_the_hint_shows_in_make_nothing()
    {
        long shownBytes = 0;
        int changes = 0;
        void Round()
        {
            using var play = new ScenePlay([ScenePlay.Designed()[0]]);
            RuleHint? hint = null;
            string? said = null;
            bool showing = false;
            for (int frame = 0; frame < MostFrames; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var kind = play.Step();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                hint ??= SceneObject.Find("BoardHud")?.GetComponent<RuleHint>();
                bool was = showing;
                showing = hint?.shownFor != null;
                if (!showing)
                {
                    // It goes by its own time in play, or with the clash that ends the level: that frame is the end's.
                    if (was && kind == FrameKind.Play) shownBytes += allocated;
                    if (was) return;
                    continue;
                }
                Assert.Equal(FrameKind.Play, kind);
                shownBytes += allocated;
                var text = hint!.label.text;
                if (said != null && text != said) changes++;
                said = text;
            }
            Assert.Fail($"the hint did not show and go in {MostFrames} frames");
        }

        long fewest = Allocations.OfSteady(Round, () => shownBytes);

        Assert.True(changes > 0, "the counts never changed while the hint showed");
        Assert.True(fewest == 0, $"the frames the hint showed in allocated {fewest} B in the cleanest round");
    }
}
