using Stackslide.Engine.Core;

public class RivalCharacterTests
{
    static readonly Vector3 Forward = Vector3.UnitZ, Back = -Vector3.UnitZ, Left = -Vector3.UnitX, Right = Vector3.UnitX;

    static string Names(IEnumerable<Vector3> ways) =>
        string.Join(" or ", ways.Select(d => d == Left ? "left" : d == Right ? "right" : d == Forward ? "forward" : "back").Distinct().Order());

    static string Choices(LevelFixture level, int trials = 60)
    {
        var ai = level.Ai(2);
        var seen = new List<Vector3>();
        for (var i = 0; i < trials; i++)
        {
            ai.direction = Vector3.Zero;
            Assert.True(ai.GetBestDirection());
            seen.Add(ai.direction);
        }
        return Names(seen);
    }

    public static TheoryData<string, RivalCharacter, int, int, string> Boards => new()
    {
        // The rival between a short and a long way along its row.
        { ".2....\n------\nH.....", RivalCharacter.Collector, 0, 0, "right" },
        // A bigger human in the corner: the ways ending in its row or column are left for the far side.
        { ".....\n..2..\nH....", RivalCharacter.Collector, 0, 10, "right" },
        // A smaller human in its row: it charges.
        { ".....\nH.2..\n.....", RivalCharacter.Hunter, 5, 1, "left" },
        // A smaller human off its lines: the way that ends in the human's column.
        { ".....\n..2..\nH....", RivalCharacter.Hunter, 5, 1, "left" },
        // A bigger human in its row: away from it and out of its line, never along the row.
        { ".....\n.....\nH.2..\n.....\n.....", RivalCharacter.Coward, 1, 10, "back or forward" },
        // Nobody bigger: a coward has nothing to flee and goes anywhere.
        { ".....\n..2..\nH....", RivalCharacter.Coward, 5, 1, "back or forward or left or right" },
        // Nothing to charge: a reckless rival goes anywhere.
        { ".....\n..2..\n.....\nH....", RivalCharacter.Reckless, 1, 0, "back or forward or left or right" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Each_character_takes_the_way_it_wants(string rows, RivalCharacter character, int rivalPieces, int humanPieces, string expected)
    {
        using var level = new LevelFixture(rows, $"rivals.AIController.character = {character}");
        level.Rival(2).stack.AddPieces(rivalPieces);
        level.human.stack.AddPieces(humanPieces);
        Assert.Equal(expected, Choices(level));
    }

    [Theory]
    [InlineData(RivalCharacter.Collector)]
    [InlineData(RivalCharacter.Hunter)]
    [InlineData(RivalCharacter.Coward)]
    [InlineData(RivalCharacter.Reckless)]
    public void Only_a_reckless_rival_slides_into_a_clearly_bigger_stack_while_another_way_is_open(RivalCharacter character)
    {
        // The human carries ten in the rival's row, with floor all round the rival.
        using var level = new LevelFixture(".....\n.....\nH.2..\n.....\n.....", $"rivals.AIController.character = {character}\nrivals.AIController.recklessChance = 0.5");
        level.Rival(2).stack.AddPieces(1);
        level.human.stack.AddPieces(10);

        var chose = Choices(level, trials: 80);

        Assert.Equal(character == RivalCharacter.Reckless, chose.Contains("left"));
    }

    [Theory]
    [InlineData(RivalCharacter.Collector)]
    [InlineData(RivalCharacter.Coward)]
    public void A_rival_whose_only_way_leads_into_a_bigger_stack_takes_it_rather_than_stand_stuck(RivalCharacter character)
    {
        using var level = new LevelFixture("---\nH.2\n---", $"rivals.AIController.character = {character}");
        level.Rival(2).stack.AddPieces(1);
        level.human.stack.AddPieces(10);
        Assert.Equal("left", Choices(level));
    }

    [Fact]
    public void A_rival_without_a_character_keeps_the_plain_rivals_choice()
    {
        // Bigger than the human: it heads for the human as a plain rival does, whatever the floor says.
        using var level = new LevelFixture(".....\n.....\n..2.H\n.....\n.....");
        level.Rival(2).stack.AddPieces(5);
        level.human.stack.AddPieces(1);
        Assert.Equal("right", Choices(level));
        Assert.Null(level.Ai(2).target);
        Assert.Null(level.Rival(2).GetComponent<RivalTell>());
    }
}
