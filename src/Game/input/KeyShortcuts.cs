/// <summary>
/// The seven shortcut keys, each read through <typeparamref name="TQuery"/>'s query. The query is a
/// static of the closed type, so each property compiles to the one engine call, with nothing to allocate.
/// </summary>
public abstract class KeyShortcuts<TQuery> where TQuery : IKeyQuery
{
    private protected KeyShortcuts() { }

    public static bool Enter => TQuery.Read(Key.Enter);
    public static bool Esc => TQuery.Read(Key.Escape);
    public static bool Space => TQuery.Read(Key.Space);
    public static bool Left => TQuery.Read(Key.LeftArrow);
    public static bool Right => TQuery.Read(Key.RightArrow);
    public static bool Up => TQuery.Read(Key.UpArrow);
    public static bool Down => TQuery.Read(Key.DownArrow);
}
