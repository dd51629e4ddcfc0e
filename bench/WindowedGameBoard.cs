using Stackslide.Engine.Backends;
using Stackslide.Engine.Rendering;

namespace Stackslide.Bench;

/// <summary>
/// The game as played in a window: its launcher and a 32 × 32 board with nine figures as the build list,
/// the bot steering and pressing the panels' buttons, so levels end and start again, each frame counted
/// by kind. The frame rate cap is off, as the bare board's is. The board as the first measured frame
/// showed it is written to a file for the bare board.
/// </summary>
public static class WindowedGameBoard
{
    public static WindowFigures Run(int side, string viewPath, TimeSpan warm, TimeSpan measured)
    {
        var data = Directory.CreateTempSubdirectory("stackslide-window-bench-").FullName;
        try
        {
            using var play = new ScenePlay([ScenePlay.Level("open.level", OpenBoard.Text(side))], window: new HostOptions { dataDirectory = data, targetFrameRate = 0, log = _ => { } });
            var render = play.host.runtime.GetOrAddSystem<RenderSystem>();
            var counter = new DrawnInstances(render.backend!);
            render.backend = counter;
            Play(play, warm);
            counter.Clear();
            counter.saveViewTo = viewPath;
            play.ClearCounts();
            var mark = WindowFigures.Mark();
            long frames = Play(play, measured);
            return WindowFigures.Since(mark, frames, (double)counter.instances / Math.Max(1, counter.frames) - side * side,
                FrameBytes.Of(play, FrameKind.Play), FrameBytes.Of(play, FrameKind.Menu), FrameBytes.Of(play, FrameKind.Load));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static long Play(ScenePlay play, TimeSpan length)
    {
        long frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (; clock.Elapsed < length; frames++) play.Step();
        return frames;
    }
}
