/// <summary>Whether each of seven keys went down this frame.</summary>
public static class KeyDown
{
    public static bool Enter => Input.GetKeyDown(Key.Enter);
    public static bool Esc => Input.GetKeyDown(Key.Escape);
    public static bool Space => Input.GetKeyDown(Key.Space);
    public static bool Left => Input.GetKeyDown(Key.LeftArrow);
    public static bool Right => Input.GetKeyDown(Key.RightArrow);
    public static bool Up => Input.GetKeyDown(Key.UpArrow);
    public static bool Down => Input.GetKeyDown(Key.DownArrow);
}
