/// <summary>Whether each of seven keys is held down this frame.</summary>
public sealed class KeyHold : KeyShortcuts<KeyHold>, IKeyQuery
{
    private KeyHold() { }

    static bool IKeyQuery.Read(Key key) => Input.GetKey(key);
}
