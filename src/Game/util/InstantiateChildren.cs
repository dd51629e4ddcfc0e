/// <summary>
/// A tool for building scenes: fills its object with <see cref="count"/> copies of a template, as
/// children in order (what an <see cref="ObjectPlacer"/> then lays out along a path). It does nothing
/// by itself while the game runs; its builder calls it.
/// </summary>
public sealed class InstantiateChildren : Behaviour
{
    public SceneObject? childTemplate;
    [Range(0, 10000)] public int count;

    /// <summary>Removes every child.</summary>
    public void Clear()
    {
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            child.SetParent(null, false);
            Objects.Destroy(child.sceneObject);
        }
    }

    /// <summary>Makes the children exactly <see cref="count"/> active copies of the template, none without one.</summary>
    public void OnCountChanged()
    {
        Clear();
        if (childTemplate == null) return;
        for (int i = 0; i < count; i++)
        {
            var copy = Objects.Instantiate(childTemplate, transform);
            copy.name = $"{childTemplate.name} {i}";
            copy.SetActive(true);
        }
    }
}
