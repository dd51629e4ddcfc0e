/*
 * Checks that a rival winds up before it charges. One test plays a single Hunter on a small board
 * and looks at its pose just before and just after the tell time runs out. The other plays whole
 * levels through Play, one per seed, and adds up the charges found. Play steps the level a frame
 * at a time, notes when a rival's RivalTell took its current target, and compares that moment with
 * the frame the rival starts moving. IsCharge decides from the board whether that move had to be
 * preceded by a wind-up.
 */
using Stackslide.Engine.Core;

public class RivalTellTests
{
    const string Board = "2.....3\n.......\n..-.-..\n.......\n..-.-..\n.......\nH..4..5";
    const string Characters = """
        rival2.AIController.character = Hunter
        rival3.AIController.character = Reckless
        rival4.AIController.character = Collector
        rival5.AIController.character = Coward
        rivals.AIController.recklessChance = 0.5
        rivals.AIController.decisionDelayRange = 0.1, 0.4
        rivals.Player.moveSpeed = 8
        tiles.SceneTile.spawnDelayRange = 1, 2
        """;

    /// <summary>Whether a slide this way from where the rival stands runs into a figure while both carry
    /// pieces: a charge, worked out here from the board alone.</summary>
    static bool IsCharge(LevelFixture level, Player rival, Vector3 way)
    {
        // The walk starts one cell beyond the rival and ends at the first cell without a tile.
        // Shown pieces on the way are added first, since the rival picks them up before it meets
        // anyone: with 0 carried and 2 shown cells before a figure, it arrives with at least 2. A
        // figure that carries nothing is passed over and the walk goes on behind it.
        var view = level.view;
        var cell = view.CellOf(rival.transform.position);
        var step = new GridPoint((int)MathF.Round(way.X), (int)MathF.Round(way.Z));
        var pieces = rival.stack.tileCount;
        for (cell = new(cell.x + step.x, cell.z + step.z); view.board.HasTile(cell); cell = new(cell.x + step.x, cell.z + step.z))
        {
            if (view.IsShown(cell)) pieces++;
            var there = view.rivals.Append(view.human).FirstOrDefault(f => f != rival && view.CellOf(f.transform.position) == cell);
            if (there != null && there.stack.tileCount > 0 && pieces > 0) return true;
        }
        return false;
    }

    [Fact]
    public void A_hunter_looks_at_its_prey_and_crouches_for_the_tell_time_before_it_charges()
    {
        using var level = new LevelFixture(".....\nH.2..\n.....",
            "rivals.AIController.character = Hunter\nrivals.AIController.decisionDelayRange = 0, 0\nrivals.AIController.tellTime = 0.6");
        // The rival's 5 pieces against the human's 1 make the human its prey, and the zero
        // decision delay lets the wind-up begin as soon as the level starts.
        var rival = level.Rival(2);
        rival.stack.AddPieces(5);
        level.human.stack.AddPieces(1);
        LevelManager.LevelStart();

        // At 0.5 s the 0.6 s wind-up is still running; the further 0.15 s below brings the time to
        // 0.65 s, just past it.
        level.host.Run(0.5f);
        var tell = rival.GetComponent<RivalTell>()!;
        Assert.Same(level.human, tell.target);
        Assert.False(rival.isMoving);
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, rival.visual.rotation), -Vector3.UnitX) > 0.95f, "its eyes are on the human");
        Assert.True(rival.visual.localScale.Y < 0.8f, "it crouches");

        level.host.Run(0.15f);
        // The charge may already have met the human, two cells away, and ended the level, so
        // either sign will do.
        Assert.True(rival.isMoving || LevelManager.levelEnd, "it charged");
        Assert.False(tell.windingUp);
    }

    /// <summary>Levels end at their first clash, so a score of short plays, each its own seed, give the charges.</summary>
    [Fact]
    public void Every_charge_comes_after_a_wind_up_of_at_least_the_tell_time()
    {
        var charges = 0;
        for (var seed = 1; seed <= 20; seed++) charges += Play(seed);
        // Without enough charges the checks inside Play would hardly run and the test would pass
        // on nothing.
        Assert.True(charges >= 5, $"the plays had {charges} charges to check");
    }

    /// <summary>Plays one level to its end, checking each charge; returns how many there were.</summary>
    static int Play(int seed)
    {
        var frame = 1f / 60;
        using var level = new LevelFixture(Board, Characters, frameDelta: frame, seed: seed,
            game: new GameSettings { autoplay = true, botSkill = BotSkill.Casual });
        var rivals = level.view.rivals;
        var tellTime = level.Ai(2).tellTime;
        // These three arrays share their index with the rivals list and carry state from one frame
        // to the next.
        var windUpSince = new float?[rivals.Count];
        var toldAt = new Player?[rivals.Count];
        var wasMoving = new bool[rivals.Count];
        var charges = 0;
        while (Time.time < 60 && !LevelManager.levelEnd)
        {
            level.host.Step();
            for (var i = 0; i < rivals.Count; i++)
            {
                var rival = rivals[i];
                var tell = rival.GetComponent<RivalTell>()!;
                var moving = rival.isMoving;
                // Only the frame in which a rival goes from standing to moving counts, so one
                // slide is checked once.
                if (moving && !wasMoving[i] && !LevelManager.levelEnd)
                {
                    if (IsCharge(level, rival, level.Ai(rival.playerIndex).direction))
                    {
                        charges++;
                        // A missing start time fails as well, shown as -1 in the message. The 1e-3
                        // allows for rounding in the summed frame times.
                        Assert.True(windUpSince[i] is { } since && Time.time - since >= tellTime - 1e-3f,
                            $"rival {rival.playerIndex} charged {(windUpSince[i] is { } s ? Time.time - s : -1):0.000} s after its wind-up began");
                    }
                }
                // A wind-up turned to another target starts its time again.
                if (tell.target != toldAt[i]) windUpSince[i] = tell.target == null ? null : Time.time;
                // Stored after the check above, because the tell has ended its wind-up once the
                // rival charges; taking the new target first would wipe the start time the check
                // needs.
                toldAt[i] = tell.target;
                wasMoving[i] = moving;
            }
        }
        return charges;
    }
}
