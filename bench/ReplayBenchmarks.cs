using Stackslide.Engine.Core;

namespace Stackslide.Bench;

/// <summary>
/// What recording costs a frame: a frame with no input at the same length (the usual frame of a bot's or a
/// resting player's play), and a window's frame, each of its own length with the pointer moving. And
/// playing a recorded frame back. A second of either is 60 of these.
/// </summary>
[MemoryDiagnoser]
public class ReplayBenchmarks : IDisposable
{
    const int Frames = 60;
    readonly InputTape tape = new();
    readonly InputState state = new();
    readonly TapePlayer player = new();
    readonly InputState played = new();
    Runtime runtime = null!;
    byte[] windowSecond = [];

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        tape.Begin(state, true);
        for (int i = 0; i < Frames; i++) WindowFrame(i);
        windowSecond = tape.ToArray();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        runtime.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int RecordASecondWithoutInput()
    {
        tape.Begin(state, true);
        for (int i = 0; i < Frames; i++) tape.Record(1 / 60f, state, true);
        return tape.frameCount;
    }

    [Benchmark]
    public int RecordAWindowSecond()
    {
        tape.Begin(state, true);
        for (int i = 0; i < Frames; i++) WindowFrame(i);
        return tape.frameCount;
    }

    [Benchmark]
    public float PlayAWindowSecond()
    {
        player.Cue(windowSecond, Frames);
        player.Roll();
        float total = 0;
        for (int i = 0; i < Frames; i++)
        {
            total += player.NextLength(0);
            player.Poll(played);
        }
        return total;
    }

    void WindowFrame(int i)
    {
        state.pointerPosition = new(i * 3, 200);
        tape.Record(0.016f + i % 5 * 0.0003f, state, true);
    }
}
