using Stackslide.Fuzz;

/// <summary>"Cannot meet" explains a level that never ends, so it must be certain; "can meet" only has to be possible.</summary>
public class MeetingAnalysisTests
{
    [Theory]
    // Apart on islands.
    [InlineData("H.-.2", false)]
    // The same row with floor between.
    [InlineData("H...2", true)]
    // Two islands joined only diagonally: no slide crosses a corner.
    [InlineData("H.--\n.---\n---.\n--.2", false)]
    // Slides run to the wall: the human only passes the middle of the left column, sliding up it, and
    // the rival only passes it sliding left.
    [InlineData("...\n.2-\nH--", true)]
    // A figure walled in on its own cell never moves.
    [InlineData("...\n-2-\nH--", false)]
    // A rival alone in a pocket it cannot leave, beside a human who cannot enter it.
    [InlineData("H..\n---\n-2-", false)]
    public void Figures_meet_only_where_some_chain_of_slides_takes_them(string rows, bool canMeet)
    {
        var board = LevelComponentTypes.reader.Read("test.level", $"board:\n{rows}\nend\n").board;
        Assert.Equal(canMeet, MeetingAnalysis.AnyCanMeet(board));
    }
}
