/// <summary>Whether each of seven keys was released this frame.</summary>
public sealed class KeyUp : KeyShortcuts<KeyUp>, IKeyQuery
{
    private KeyUp() { }

    static bool IKeyQuery.Read(Key key) => Input.GetKeyUp(key);
}
