/// <summary>The colour entries, each a switched-on copy of the inactive template, in creation order.</summary>
public sealed class CanvasColorList : Behaviour
{
    public SceneObject itemTemplate = null!;
    public List<CanvasColorItem> itemList = [];
    /// <summary>How far below the template each next entry sits, canvas pixels.</summary>
    public float spacing = 40;

    public void Clear()
    {
        foreach (var item in itemList) Objects.Destroy(item.sceneObject);
        itemList.Clear();
    }

    /// <summary>An entry showing the material's colour as it is now (not the saved one).</summary>
    public void NewEntry(MaterialColor mat, int idx)
    {
        var item = NewItem();
        item.SetData(mat.colorName, idx);
        item.SetColor(mat.color);
        var rect = item.sceneObject.GetComponent<RectTransform>()!;
        rect.anchoredPosition = itemTemplate.GetComponent<RectTransform>()!.anchoredPosition - new Vector2(0, spacing * itemList.Count);
        itemList.Add(item);
    }

    public CanvasColorItem NewItem()
    {
        var copy = Objects.Instantiate(itemTemplate, itemTemplate.transform.parent);
        copy.SetActive(true);
        return copy.GetComponent<CanvasColorItem>()!;
    }
}
