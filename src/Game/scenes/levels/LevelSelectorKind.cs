/// <summary>The groups of objects a level scene is built from, as level files name them.</summary>
public enum LevelSelectorKind
{
    /// <summary>No prefix: every object of the level.</summary>
    All,
    Human,
    /// <summary>Every rival; also the kind a rival's own objects carry.</summary>
    Rivals,
    /// <summary>One rival, <c>rival2</c>, <c>rival3</c>, …</summary>
    Rival,
    /// <summary>The human and every rival.</summary>
    Figures,
    Tiles,
    CheckPoints,
    /// <summary>The level's managers, panels and camera.</summary>
    Scene,
}
