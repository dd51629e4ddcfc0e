using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Window.Tests;

public class WindowFrameAllocationTests
{
    static HostOptions Window => new() { width = 640, height = 360, hidden = true, targetFrameRate = 0, log = _ => { } };

    // The steady board in a window: the host's polling and pacing, the drawing of every group, shape and
    // label, and the play itself (nothing headless) together allocate nothing.
    [DisplayFact]
    public void A_window_frame_of_a_played_board_allocates_nothing_once_warm()
    {
        using var host = new WindowHost(Window);
        LevelPlay.Build(10, 9);
        host.Step();
        // The level asked for 60 frames a second as it started; the host would wait each one out.
        Time.targetFrameRate = 0;
        host.Step(1200);

        Assert.Equal(0, Allocations.OfSteady(() => host.Step(60)));
    }

    // Each level's figures come with materials of their own and so with new draw groups: drawing a new
    // level must take over the GPU buffers and merged chunks the last one left, not make new ones.
    [DisplayFact]
    public void Drawing_a_new_level_allocates_nothing_once_levels_have_been_played()
    {
        var data = Directory.CreateTempSubdirectory("stackslide-window-alloc-").FullName;
        try
        {
            using var play = new ScenePlay([ScenePlay.Level("open.level", OpenBoard.Text(6))], window: Window with { dataDirectory = data });
            var render = play.host.runtime.GetOrAddSystem<RenderSystem>();
            var drawing = new DrawingAllocations(render.backend!);
            render.backend = drawing;
            int loads = 0;
            // Through a level's end and the next level's load, until its groups have stood still long enough to be merged.
            void Round()
            {
                while (play.Step() != FrameKind.Load) { }
                loads++;
                for (int frame = 0; frame < 90; frame++) play.Step();
            }
            Round();

            Assert.Equal(0, Allocations.OfSteady(Round, () => drawing.bytes));
            Assert.True(loads >= 2 + Allocations.Rounds, $"{loads} levels loaded");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
