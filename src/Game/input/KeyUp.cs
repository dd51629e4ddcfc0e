/// <summary>Whether each of seven keys was released this frame.</summary>
public static class KeyUp
{
    public static bool Enter => Input.GetKeyUp(Key.Enter);
    public static bool Esc => Input.GetKeyUp(Key.Escape);
    public static bool Space => Input.GetKeyUp(Key.Space);
    public static bool Left => Input.GetKeyUp(Key.LeftArrow);
    public static bool Right => Input.GetKeyUp(Key.RightArrow);
    public static bool Up => Input.GetKeyUp(Key.UpArrow);
    public static bool Down => Input.GetKeyUp(Key.DownArrow);
}
