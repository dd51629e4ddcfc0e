/// <summary>
/// One level as it was played, from the moment it was built to the next level's build or the run's end:
/// the level's scene and text (so a replay never depends on the levels folder), its number as the player
/// counts, the engine's clocks and random generator as it was built, the player's settings then (as the
/// settings file holds them), and its frames' lengths and input (an <see cref="InputTape"/>'s bytes).
/// </summary>
public sealed record ReplayLevel(string scene, int number, string text, RunMoment moment, string settings, int frames, byte[] input);
