/// <summary>Whether each of seven keys is held down this frame.</summary>
public static class KeyHold
{
    public static bool Enter => Input.GetKey(Key.Enter);
    public static bool Esc => Input.GetKey(Key.Escape);
    public static bool Space => Input.GetKey(Key.Space);
    public static bool Left => Input.GetKey(Key.LeftArrow);
    public static bool Right => Input.GetKey(Key.RightArrow);
    public static bool Up => Input.GetKey(Key.UpArrow);
    public static bool Down => Input.GetKey(Key.DownArrow);
}
