namespace Stackslide.Fuzz;

/// <summary>One long frame, <paramref name="length"/> seconds, at <paramref name="at"/> seconds of real time into the run.</summary>
public readonly record struct Hitch(float at, float length);
