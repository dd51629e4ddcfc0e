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

    /// <summary>True once the tween or sequence has ended, completed or cancelled (and for the default handle).</summary>
    public bool IsCompleted => engine == null || !engine.IsRunning(id);

    /// <summary>Nothing to return: whether the goal was reached is for the caller to read from the target.</summary>
    public void GetResult() { }

    /// <summary>Runs <paramref name="continuation"/> once the tween ends (after its own completion callbacks), in the
    /// engine's update or in the cancel that ended it; at once when it has already ended.</summary>
    public void OnCompleted(Action continuation)
    {
        if (engine == null) continuation();
        else engine.Await(id, continuation);
    }

    /// <inheritdoc cref="OnCompleted"/>
    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
