namespace Stackslide.Engine.Backends.Raylib;

/// <summary>No window can be opened: the message says which display and why, in a form a player can act on.</summary>
public sealed class NoDisplayException(string problem) : Exception(problem);
