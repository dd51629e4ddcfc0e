/// <summary>
/// A few blips shared by many places (the tiles of a board): each <see cref="PlayAt"/> moves the
/// longest-idle one there and plays it, so a board of thousands of tiles draws at most this many rings.
/// </summary>
public class BlipPool : Behaviour
{
    /// <summary>How far above the surface point a ring lies, so it never fights the surface for depth.</summary>
    public const float Lift = 0.01f;

    public Blip[] blips = [];
    int next;

    /// <summary>Opens a ring lying just above <paramref name="surfacePoint"/>.</summary>
    public void PlayAt(Vector3 surfacePoint)
    {
        if (blips.Length == 0) return;
        var blip = blips[next];
        next = (next + 1) % blips.Length;
        blip.transform.position = surfacePoint + new Vector3(0, Lift, 0);
        blip.Play();
    }
}
