using Stackslide.Engine.Core;

/// <summary>A bare component for the singleton helpers, at top level so its full name is its plain name.</summary>
public sealed class SingletonProbe : Behaviour { }
