using Stackslide.Engine.Core;

/// <summary>
/// A frame as long as the engine's cap on one frame (a hitch, or a steady 10 frames a second) ends a
/// play the way many short frames do: slides keep their speed, collect every tile they pass and stop
/// where the floor ends, and two figures that meet clash instead of passing through each other.
/// </summary>
public class LongFrameTests
{
    const float Short = 1f / 60;

    /// <summary>Long frames, each compared with what frames of <see cref="Short"/> make of the same play.</summary>
    public static TheoryData<float> FrameLengths => new() { 0.1f, 0.25f, 0.333f };

    // The human (7 pieces, 6 tiles a second) and rival 2 (3 pieces, 4 tiles a second) slide into each other,
    // head-on along a row or across at a corner; the rival is knocked away from the human, along `away`.
    public static TheoryData<string, float, string, Vector3, Vector3, Vector3> Meetings
    {
        get
        {
            var data = new TheoryData<string, float, string, Vector3, Vector3, Vector3>();
            foreach (var frame in new[] { Short, 0.1f, 0.25f, 0.333f })
            {
                data.Add("head-on", frame, HeadOn, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitX);
                data.Add("across", frame, Across, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ);
            }
            return data;
        }
    }

    const string HeadOn = "H........2", Across = "....2\n.....\n.....\n.....\nH....";

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Two_figures_that_meet_clash_and_the_loser_is_knocked_away_from_the_winner_never_through_it(
        string meeting, float frame, string board, Vector3 humanGoes, Vector3 rivalGoes, Vector3 away)
    {
        var (stands, pieces) = Meet(frame, board, humanGoes, rivalGoes, away, meeting);
        // The winner stops on the tile it stops on with short frames, with the pieces it has then.
        Assert.Equal(Meet(Short, board, humanGoes, rivalGoes, away, meeting), (stands, pieces));
    }

    static (Vector3 stands, int pieces) Meet(float frame, string board, Vector3 humanGoes, Vector3 rivalGoes, Vector3 away, string meeting)
    {
        using var level = new LevelFixture(board, "figures.Player.moveSpeed = 6\nrivals.Player.moveSpeed = 4", frame);
        var (human, rival) = (level.human, level.Rival(2));
        human.stack.AddPieces(7);
        rival.stack.AddPieces(3);

        human.TryMove(humanGoes);
        rival.TryMove(rivalGoes);

        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 200), $"{meeting}: the clash is sensed");
        var stands = human.transform.position;
        Assert.True(Vector3.Dot(rival.transform.position - stands, away) > 0.5f, $"{meeting}: the rival starts its fall at {rival.transform.position}, beyond the human at {stands}");
        int pieces = human.stack.tileCount;
        level.host.Run(3);
        Assert.Equal((pieces, 0), (human.stack.tileCount, rival.stack.tileCount));
        Assert.Equal(stands, human.transform.position);
        Assert.True(Vector3.Dot(rival.transform.position - stands, away) > 15, $"{meeting}: the rival ends at {rival.transform.position}");
        return (stands, pieces);
    }

    // A row of 13 tiles with a hole after the ninth: the slide collects nine tiles and stops on the last before the hole.
    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_slide_keeps_its_speed_collects_every_tile_and_stops_where_the_floor_ends(float frame)
    {
        static (float seconds, float x, int pieces) Slide(float frame)
        {
            using var board = new BoardFixture(13, 1, hasTile: (x, _) => x != 9, frameDelta: frame);
            board.player.moveSpeed = 7.5f;
            board.player.TryMove(Vector3.UnitX);
            float seconds = board.RunUntilIdle();
            return (seconds, board.position.X, board.stack.tileCount);
        }

        var expected = Slide(Short);
        Assert.Equal((8f, 9), (expected.x, expected.pieces));
        var (seconds, x, pieces) = Slide(frame);
        Assert.Equal((expected.x, expected.pieces), (x, pieces));
        // Idle is seen at the end of a frame: at most one frame later than with short ones.
        Assert.InRange(seconds, expected.seconds - Short, expected.seconds + frame);
    }
}
