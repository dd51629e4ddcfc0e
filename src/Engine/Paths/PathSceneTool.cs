using Stackslide.Engine.Core;

namespace Stackslide.Engine.Paths;

/// <summary>A component that follows a <see cref="PathCreator"/>: told through <see cref="PathUpdated"/> after every change of its path.</summary>
public abstract class PathSceneTool : Behaviour
{
    /// <summary>The path followed; null: the <see cref="PathCreator"/> on this object, looked up on <see cref="Listen"/>.
    /// Changed while enabled, it takes effect on the next <see cref="Listen"/>.</summary>
    public PathCreator? pathSource;
    PathCreator? listening;
    Action? onUpdated;

    /// <summary>Starts listening to <see cref="pathSource"/> (or the path on this object) and catches up at once.</summary>
    public void Listen()
    {
        pathSource ??= GetComponent<PathCreator>();
        if (listening == pathSource) return;
        onUpdated ??= PathUpdated;
        if (listening != null) listening.pathUpdated -= onUpdated;
        listening = pathSource;
        if (listening != null) listening.pathUpdated += onUpdated;
        PathUpdated();
    }

    /// <summary>Listens, and so builds from the path at once.</summary>
    protected override void OnEnable() => Listen();

    /// <summary>Stops listening: a disabled tool keeps what it built and hears no change.</summary>
    protected override void OnDisable()
    {
        if (listening != null && onUpdated != null) listening.pathUpdated -= onUpdated;
        listening = null;
    }

    /// <summary>Builds from the path as it is now; called on <see cref="Listen"/> and on every change, also with no path
    /// found (then <see cref="pathSource"/> is null).</summary>
    public abstract void PathUpdated();
}
