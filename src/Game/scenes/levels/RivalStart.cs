/// <summary>Where the rival with <c>playerIndex</c> (2, 3, …) starts.</summary>
public readonly record struct RivalStart(int playerIndex, GridPoint cell);
