namespace Stackslide.Engine.Core;

/// <summary>One scene of the build list: a name and the code that creates its objects.</summary>
public sealed record SceneEntry(string name, Action build);
