/// <summary>Whether each of seven keys went down this frame.</summary>
public sealed class KeyDown : KeyShortcuts<KeyDown>, IKeyQuery
{
    private KeyDown() { }

    static bool IKeyQuery.Read(Key key) => Input.GetKeyDown(key);
}
