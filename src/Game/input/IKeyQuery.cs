/// <summary>One of the engine's per-frame key queries, named once for all seven shortcut keys.</summary>
public interface IKeyQuery
{
    static abstract bool Read(Key key);
}
