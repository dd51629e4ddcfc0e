using Stackslide.Engine.Core;

public class BotSkillTests
{
    public static TheoryData<string> Skills => new() { "novice", "casual", "expert", "20" };

    /// <summary>Each frame of a bot's level: when the human's figure came to rest (or the level started)
    /// and when its next slide began; the shortest wait must be the skill's reaction time.</summary>
    [Theory]
    [MemberData(nameof(Skills))]
    public void The_bot_never_slides_sooner_than_its_reaction_time_after_a_stop(string name)
    {
        var skill = BotSkill.Parse(name)!;
        using var level = new LevelFixture("......\n......\n......\n......\n......\nH....2",
            "rivals.AIController.decisionDelayRange = 30, 40", game: new GameSettings { autoplay = true, botSkill = skill });
        double? restSince = null;
        var shortest = double.PositiveInfinity;
        var slides = 0;
        var wasMoving = false;
        for (var frame = 0; frame < 60 * 20 && !LevelManager.levelEnd; frame++)
        {
            level.host.Step();
            var now = Time.unscaledTimeAsDouble;
            var moving = level.human.isMoving;
            if (LevelManager.levelStarted && restSince is null) restSince = now;
            if (moving && !wasMoving && restSince is { } since)
            {
                shortest = Math.Min(shortest, now - since);
                slides++;
            }
            if (!moving && wasMoving) restSince = now;
            wasMoving = moving;
        }

        Assert.True(slides >= 3, $"{slides} slides");
        // A stop is seen at the end of the frame it happens in, up to a frame after it.
        Assert.InRange(shortest, skill.reactionMin - 1 / 60.0, skill.reactionMax + 2 / 60.0);
    }

    [Theory]
    [InlineData("novice", 0, true)]
    [InlineData("Expert", 100, true)]
    [InlineData("35", 35, true)]
    [InlineData("101", 0, false)]
    [InlineData("-1", 0, false)]
    [InlineData("pro", 0, false)]
    public void A_skill_is_a_name_or_a_whole_number_up_to_100(string text, int level, bool valid) =>
        Assert.Equal(valid ? new BotSkill(level) : null, BotSkill.Parse(text));

    [Fact]
    public void A_novice_reacts_slowly_errs_and_does_not_look_ahead_and_an_expert_is_quick_and_exact()
    {
        Assert.Equal((0.6f, 1.0f, 0.3f, false), (BotSkill.Novice.reactionMin, BotSkill.Novice.reactionMax, BotSkill.Novice.mistakeShare, BotSkill.Novice.lookAhead));
        Assert.Equal((0.2f, 0.2f, 0f, true), (BotSkill.Expert.reactionMin, BotSkill.Expert.reactionMax, BotSkill.Expert.mistakeShare, BotSkill.Expert.lookAhead));
    }
}
