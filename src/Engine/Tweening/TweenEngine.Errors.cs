using System.Diagnostics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

// Faults that name their tween. A step that throws is caught around the update's loop, which then goes on
// after the failing tween; the failing tween is cancelled, the other tweens take their step, and the
// frame's faults go on once the update is over: one as its TweenException, several together in an
// AggregateException of them, in the order the tweens stepped. A cancelled tween cannot fail again, so
// each fault is reported once.
public sealed partial class TweenEngine
{
    StackTrace?[]? origins;
    // The owner of a tween whose slot was released just before its completion callbacks ran.
    SceneObject? endingOwner;

    /// <summary>
    /// Each new tween remembers the call that started it, for its faults to name; this costs a stack
    /// trace per start, so it is for debug builds of the game (the Program turns it on), not a measured run.
    /// </summary>
    public bool recordOrigins { get; set; }

    void RecordOrigin(int index)
    {
        if (!recordOrigins)
        {
            if (origins != null) origins[index] = null;
            return;
        }
        origins ??= new StackTrace?[hot.Length];
        origins[index] = new StackTrace(2, true);
    }

    /// <summary>The tween <paramref name="id"/> in words: id, kind, owner and, when recorded, where it was started.</summary>
    internal string Describe(int id, TweenKind kind, SceneObject? owner, int index)
    {
        string name = owner == null ? "no owner" : $"'{owner.name}'";
        string origin = origins?[index] is { } trace ? ", started at " + Origin(trace) : "";
        return $"tween {id} ({kind}) on {name}{origin}";
    }

    /// <summary>The live tween <paramref name="id"/> in words, or "an ended tween".</summary>
    internal string Describe(int id)
    {
        int index = Find(id);
        return index < 0 ? "an ended tween" : Describe(id, hot[index].kind, cold[index].owner, index);
    }

    TweenException Failed(int index, int id, TweenKind kind, Exception fault)
    {
        var owner = hot[index].id == id ? cold[index].owner : endingOwner;
        return new TweenException(Describe(id, kind, owner, index), fault);
    }

    static Exception Reported(List<TweenException> failures) =>
        failures.Count == 1 ? failures[0] : new AggregateException($"{failures.Count} tweens failed in one update", failures);

    /// <summary>The first frame of the trace outside the tween engine and its wrappers.</summary>
    static string Origin(StackTrace trace)
    {
        foreach (var frame in trace.GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            if (type == null || type.Namespace == typeof(TweenEngine).Namespace || (type.Name.StartsWith("Tween", StringComparison.Ordinal) && type.Namespace == null)) continue;
            string file = Path.GetFileName(frame.GetFileName() ?? "");
            return file.Length > 0 ? $"{type.Name}.{frame.GetMethod()!.Name} ({file}:{frame.GetFileLineNumber()})" : $"{type.Name}.{frame.GetMethod()!.Name}";
        }
        return "an unknown place";
    }
}
