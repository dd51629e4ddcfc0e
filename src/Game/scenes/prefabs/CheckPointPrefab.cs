/// <summary>
/// A check point on a floor tile: a mint ring on the tile and a trigger box over the cell, as tall as
/// a figure and a little narrower than the cell, so a figure on a neighbouring tile is not inside.
/// Its label is placed by the board's screen layer.
/// </summary>
public static class CheckPointPrefab
{
    public static readonly Color Mint = new(0.25f, 0.85f, 0.65f);

    public static CheckPoint Build(Transform parent, Vector3 tileTop)
    {
        var go = new SceneObject("CheckPoint");
        go.transform.SetParent(parent, false);
        go.transform.position = tileTop;
        var zone = go.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(0.85f, 1f, 0.85f);
        zone.center = new Vector3(0, 0.5f, 0);
        BoardDecals.Ring(go.transform, 0, 1.1f, Mint);
        return go.AddComponent<CheckPoint>();
    }
}
