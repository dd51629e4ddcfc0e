/// <summary>Tag names the game gives its scene objects.</summary>
public static class Tag
{
    public const string Player = "Player";
}
