using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// What <c>await</c> on a tween or a sequence waits on: it goes on once it has ended, completed or cancelled, on the
/// thread that steps the engine. A tween already ended goes on at once.
/// </summary>
public readonly struct TweenAwaiter : ICriticalNotifyCompletion
{
    readonly TweenEngine? engine;
    readonly int id;

    internal TweenAwaiter(TweenEngine? engine, int id)
    {
        this.engine = engine;
        this.id = id;
    }

    public bool IsCompleted => engine == null || !engine.IsRunning(id);

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        if (engine == null) continuation();
        else engine.Await(id, continuation);
    }

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
