/// <summary>Ring blips lying flat just above the floor; <c>size</c> is the ring's radius when fully open.</summary>
public static class BlipPrefab
{
    /// <summary>
    /// The position is set in world space after parenting, so floorPoint names the same spot
    /// wherever the parent stands; the scale is local, so a scaled parent also scales the ring.
    /// </summary>
    public static Blip Build(Transform? parent, string name, Vector3 floorPoint, float size, Color color)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = floorPoint + new Vector3(0, BlipPool.Lift, 0);
        go.transform.localScale = new Vector3(size);
        go.AddComponent<Disc>().color = color;
        return go.AddComponent<Blip>();
    }

    /// <summary>
    /// Fills the array through Build, numbering the blips from 0 and starting them just above the
    /// world origin; a negative count throws.
    /// </summary>
    public static BlipPool Pool(Transform? parent, string name, int count, float size, Color color)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, false);
        var pool = go.AddComponent<BlipPool>();
        pool.blips = new Blip[count];
        for (int i = 0; i < count; i++) pool.blips[i] = Build(go.transform, name + " " + i, Vector3.Zero, size, color);
        return pool;
    }
}
