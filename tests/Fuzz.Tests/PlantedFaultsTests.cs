using Stackslide.Fuzz;

/// <summary>Each invariant catches the fault it is there for: planted into a plain level once it is under way, the
/// play stops at once with that invariant. The rival plays on an island of its own, so the level goes on.</summary>
public class PlantedFaultsTests
{
    const int PlantAt = 90;

    static readonly FuzzCase Plain = FuzzCase.Parse("""
        skill = 100
        level:
        board:
          H..-2
          ...-.
        end
        figures.Player.moveSpeed = 6
        rivals.AIController.decisionDelayRange = 0.5, 0.5
        """);

    /// <summary>Each plant is handed the frames since it began (0 first) and acts when it will.</summary>
    public static TheoryData<string, Action<int, LevelWatch>, string> Plants() => new()
    {
        { "a hit-stop that never lets go", (f, _) => { if (f == 0) { TimeScale.framePause = true; TimeScale.CalculateTime(); } }, Invariant.TimeScale },
        { "a figure lifted off the floor", (f, l) => { if (f == 0) l.view.rivals[0].transform.position += Vector3.UnitY; }, Invariant.Floor },
        { "a piece in the column the count leaves out", (f, l) => { if (f == 0) { l.view.human.stack.NewPiece(); l.view.human.stack.stackList.RemoveAt(l.view.human.stack.tileCount - 1); } }, Invariant.Count },
        // By then both have collected: the rival slides up and down its island.
        { "two figures with pieces on one tile", (f, l) => { if (f == 0) l.view.rivals[0].transform.position = l.view.human.transform.position; }, Invariant.Overlap },
        { "a saved level that skips ahead", (f, _) => { if (f == 0) LevelLoader.level = 3; }, Invariant.Progress },
        { "an engine warning", (f, _) => { if (f == 0) EngineLog.Warn("planted"); }, Invariant.EngineMessage },
        { "a throwing delayed call", (f, l) => { if (f == 0) TweenExt.After(l.view, 0, () => throw new InvalidOperationException("planted")); }, Invariant.Exception },
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public void A_planted_fault_stops_the_play_with_its_invariant(string _, Action<int, LevelWatch> plant, string invariant)
    {
        var fault = Assert.Throws<FuzzFault>(() => CasePlay.Play(Plain, plant: (frame, level) =>
        {
            if (frame >= PlantAt) plant(frame - PlantAt, level!);
        }));
        Assert.Equal(invariant, fault.invariant);
        Assert.InRange(fault.frame!.Value, PlantAt, PlantAt + 60 * PlayWatch.TimeScaleBound + 5);
    }
}
