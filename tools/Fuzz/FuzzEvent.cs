namespace Stackslide.Fuzz;

/// <summary>
/// One thing a player does at <paramref name="at"/> seconds of real time into the run: how long it
/// lasts (a pause, a focus loss) and, for <see cref="FuzzEventKind.Settings"/>, which settings rows it
/// presses (bit i is row i of the settings screen).
/// </summary>
public readonly record struct FuzzEvent(float at, FuzzEventKind kind, float length, int rows);
