namespace Stackslide.Engine.Core;

/// <summary>A loaded scene: its place in the build list and its name.</summary>
public sealed record Scene(int buildIndex, string name);
