/// <summary>
/// A run-once flag: the first <see cref="Try"/> answers false and raises it, every later one answers true,
/// so a caller that returns early on true runs the rest once. Keep it in a field: it is a value.
/// </summary>
public struct TryTrue
{
    public bool unwrapValue;

    public TryTrue(bool value) => unwrapValue = value;

    public bool Try()
    {
        if (unwrapValue) return true;
        unwrapValue = true;
        return false;
    }

    public static implicit operator TryTrue(bool value) => new(value);

    public static implicit operator bool(TryTrue flag) => flag.unwrapValue;
}
