/*
 * Checks how the level's music answers the state of play, from the start panel to a win or a loss.
 * Level deals out the two stacks and hands back the running sequencer, and Wanted turns the
 * sequencer's requested layers into a bit mask that compares directly with LayersFor. The tests
 * change game state through static calls, so each lets the host run at least a frame before it
 * reads the music. The last test stands apart and guards the game's random sequence against track
 * writing.
 */
using Stackslide.Engine.Audio;
using Stackslide.Engine.Core;
using TamrinGUI;

/// <summary>The level's music against the game's state: its layers, the flow of time, the pause menu and the level's end.</summary>
public class MusicDirectorTests
{
    /// <summary>
    /// Pins both ends of the rivals' decision delay far above the few seconds a test runs, so a
    /// rival's move does not upset the stacks a case has set up.
    /// </summary>
    const string Still = "rivals.AIController.decisionDelayRange = 100, 100";

    [Theory]
    [InlineData(false, false, false, MusicLayers.Groove)]
    [InlineData(false, true, true, MusicLayers.Groove)]
    [InlineData(true, false, false, MusicLayers.Groove | 1u << MusicLayers.Pad)]
    [InlineData(true, true, false, MusicLayers.Groove | 1u << MusicLayers.Pad | 1u << MusicLayers.Melody)]
    [InlineData(true, false, true, MusicLayers.Groove | 1u << MusicLayers.Pad | 1u << MusicLayers.Tension)]
    public void The_layers_follow_the_level_and_how_the_player_stands(bool started, bool leading, bool threatened, uint layers) =>
        Assert.Equal(layers, MusicDirector.LayersFor(started, leading, threatened));

    /// <summary>
    /// The stacks are set before the step, so the music's first reading already sees the final
    /// counts. The sequencer is fetched after that frame and must exist by then. The caller owns
    /// the level and disposes it.
    /// </summary>
    static (LevelFixture level, MusicSequencer music) Level(string board, int human, int rival)
    {
        var level = new LevelFixture(board, Still);
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        level.Rival(2).stack.AddPieces(rival);
        level.host.Step();
        var music = Runtime.current.GetSystem<MusicSystem>()!.sequencer!;
        return (level, music);
    }

    /// <summary>
    /// Bit i stands for layer i, so layers 0 and 2 give 1 + 4 = 5. A wanted layer may not be
    /// sounding yet, which is why the tests read IsLayerOn separately.
    /// </summary>
    static uint Wanted(MusicSequencer music)
    {
        uint layers = 0;
        for (int i = 0; i < MusicLayers.Count; i++)
            if (music.IsLayerWanted(i)) layers |= 1u << i;
        return layers;
    }

    [Theory]
    [InlineData("H...2", 6, 3, MusicLayers.Melody)]
    [InlineData("H...2", 3, 9, MusicLayers.Tension)]
    [InlineData("H....\n....2", 3, 9, MusicLayers.Pad)]
    public void Play_brings_a_layer_in_on_the_next_bar_line(string board, int human, int rival, int layer)
    {
        var (level, music) = Level(board, human, rival);
        using var _ = level;
        Assert.Equal(MusicLayers.Groove, Wanted(music));
        Assert.True(music.IsLayerOn(MusicLayers.Kick), "the groove plays from the start panel");

        // Moves playback off its beginning, so the level starts part-way through a bar and the
        // wait for the bar line can be seen.
        level.host.Run(0.5f);
        LevelManager.LevelStart();
        level.host.Step();
        // Threatened comes from the layer under test, not from the counts: 3 against 9 expects
        // Tension on the one-row board but only Pad when the rival stands further off.
        Assert.Equal(MusicDirector.LayersFor(true, human > rival, layer == MusicLayers.Tension), Wanted(music));
        long bar = music.bar;
        Assert.False(music.IsLayerOn(layer), "the layer came in before the bar line");
        Assert.True(level.host.StepUntil(() => music.bar > bar));
        Assert.True(music.IsLayerOn(layer));
        // The first event kept for the layer is its entry, and a step that divides evenly by the
        // bar length lies on a bar line.
        int index = Enumerable.Range(0, music.eventsKept).First(i => music.Event(i).layer == layer);
        Assert.Equal(0, music.Event(index).step % MusicTrack.StepsPerBar);
    }

    [Fact]
    public void Slow_motion_slows_the_music_a_hit_stop_holds_it_and_the_pause_menu_ducks_it()
    {
        var (level, music) = Level("H...2", 2, 1);
        using var _ = level;
        TimeScale.SetFlowScale(0.25f);
        level.host.Step();
        Assert.Equal(0.25f, music.timeScale);
        TimeScale.SetFlowScale(1f);
        TimeScale.FramePause(30);
        level.host.Step();
        Assert.True(music.held);
        // Outlasts the thirty paused frames, so the hold has to end by itself.
        level.host.Run(1f);
        Assert.False(music.held);

        var pause = UIManager.instance!.GetComponent<GamePause>()!;
        pause.OpenPauseMenu();
        level.host.Step();
        Assert.Equal(0.35f, music.duck);
        pause.Resume();
        level.host.Step();
        Assert.Equal(1f, music.duck);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_ends_on_the_home_chord_and_a_loss_drops_the_music_out(bool win)
    {
        var (level, music) = Level("H...2", 2, 1);
        using var _ = level;
        LevelManager.LevelStart();
        level.host.Run(1f);
        // Events from this index on were written after the level ended. The slice relies on older
        // events keeping their indices during the half second that follows.
        int before = music.eventsKept;
        if (win) LevelManager.LevelComplete();
        else LevelManager.LevelFail();
        level.host.Run(0.5f);
        var after = Enumerable.Range(before, music.eventsKept - before).Select(i => music.Event(i)).ToArray();
        // A win may add the home chord's notes and nothing else, in the chord's order; a loss may
        // add no note at all.
        if (win) Assert.Equal(music.track.homeChord, after.Select(e => e.midi));
        else Assert.Empty(after);
        level.host.Run(4f);
        Assert.True(music.done);
    }

    [Fact]
    public void Writing_a_track_draws_nothing_from_the_game_s_random_numbers()
    {
        using var level = new LevelFixture("H...2");
        uint next = Rand.NextUInt();
        // The first number after seeding with 5 is the reference. Had writing the track drawn even
        // once, the draw after it would give the second number of that sequence instead.
        Rand.Seed(5);
        uint expected = Rand.NextUInt();
        Rand.Seed(5);
        ThemeMusic.ForTheme(1, 3);
        Assert.Equal(expected, Rand.NextUInt());
        Assert.NotEqual(0u, next);
    }
}
