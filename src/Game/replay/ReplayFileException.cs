/// <summary>A replay file the game will not play: the message names the file and says why.</summary>
public sealed class ReplayFileException(string file, string reason) : Exception($"{file}: {reason}");
