/// <summary>A window's place on the desktop and its size, in screen pixels.</summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height)
{
    [System.Text.Json.Serialization.JsonIgnore]
    public bool known => width > 0 && height > 0;
}
