/// <summary>The built level's objects sorted into the groups a level file's settings name, and the
/// application of those settings to every matching component under each object.</summary>
public sealed class LevelGroups
{
    public readonly List<SceneObject> scene = [];
    public readonly List<SceneObject> tiles = [];
    public readonly List<SceneObject> human = [];
    /// <summary>
    /// The index is kept beside the root because a selector for one rival is matched by player
    /// index, not by position in this list.
    /// </summary>
    public readonly List<(SceneObject root, int playerIndex)> rivals = [];
    public readonly List<SceneObject> checkPoints = [];

    /// <summary>Whether a setting applied was aimed at the tiles.</summary>
    public bool tilesSet { get; private set; }

    /// <summary>
    /// Settings are applied in list order, so when two set the same field of one component, the
    /// later one wins.
    /// </summary>
    public void Apply(IReadOnlyList<LevelOverride> overrides)
    {
        var found = new List<Component>();
        foreach (var o in overrides)
        {
            // The list is reused, so without this the previous setting's components would receive
            // this value too.
            found.Clear();
            Collect(o, found);
            foreach (var component in found) o.ApplyTo(component);
        }
    }

    void Collect(LevelOverride o, List<Component> found)
    {
        var s = o.selector;
        if (s.Reaches(LevelSelectorKind.Scene)) Under(scene, o.componentType, found);
        if (s.Reaches(LevelSelectorKind.Tiles))
        {
            // An unprefixed setting (All) also reaches this line, and the flag is raised even if
            // no tile holds a matching component.
            tilesSet = true;
            Under(tiles, o.componentType, found);
        }
        if (s.Reaches(LevelSelectorKind.CheckPoints)) Under(checkPoints, o.componentType, found);
        if (s.Reaches(LevelSelectorKind.Human)) Under(human, o.componentType, found);
        // With rivals 2 and 3, a Rival selector whose index is 2 takes only the first, while
        // Rivals, Figures and All take both.
        foreach (var (root, index) in rivals)
            if (s.Reaches(LevelSelectorKind.Rivals, index)) Under(root, o.componentType, found);
    }

    static void Under(List<SceneObject> roots, Type type, List<Component> found)
    {
        foreach (var root in roots) Under(root, type, found);
    }

    static void Under(SceneObject root, Type type, List<Component> found)
    {
        // Subclasses of the named type match as well.
        foreach (var component in root.components)
            if (type.IsInstanceOfType(component)) found.Add(component);
        var t = root.transform;
        for (var i = 0; i < t.childCount; i++) Under(t.GetChild(i).sceneObject, type, found);
    }
}
