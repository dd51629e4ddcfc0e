using Stackslide.Engine.Core;

namespace Stackslide.Engine.Paths;

/// <summary>A component that follows a <see cref="PathCreator"/>: told through <see cref="PathUpdated"/> after every change of its path.</summary>
public abstract class PathSceneTool : Behaviour
{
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

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (listening != null && onUpdated != null) listening.pathUpdated -= onUpdated;
        listening = null;
    }

    public abstract void PathUpdated();
}
