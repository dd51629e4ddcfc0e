namespace Stackslide.LevelGen;

/// <summary>One rival of a generated level: where it starts and how it plays (its character by name). A null setting keeps the game's default.</summary>
public sealed record RivalSetup(BoardCell start, float? moveSpeed, (float from, float to)? decisionDelay, bool hunts, string? character);
