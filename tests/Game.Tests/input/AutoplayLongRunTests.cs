/// <summary>The bot after six days of play (2^19 s), where a float clock summed frame by frame stops.</summary>
public class AutoplayLongRunTests
{
    [Fact]
    public void After_six_days_the_bot_still_plays_level_after_level() => AutoplayBotTests.AssertPlaysFor(120, clock: 524288);
}
