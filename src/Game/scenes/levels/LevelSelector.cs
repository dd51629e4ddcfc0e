/// <summary>Which of a level's objects an override reaches. <see cref="rivalIndex"/> is the one rival
/// named by <see cref="LevelSelectorKind.Rival"/> (its player index).</summary>
public readonly record struct LevelSelector(LevelSelectorKind kind, int rivalIndex = 0)
{
    public bool Reaches(LevelSelectorKind objectKind, int playerIndex = 0) => kind switch
    {
        LevelSelectorKind.All => true,
        LevelSelectorKind.Rival => objectKind == LevelSelectorKind.Rivals && playerIndex == rivalIndex,
        LevelSelectorKind.Figures => objectKind is LevelSelectorKind.Human or LevelSelectorKind.Rivals,
        _ => kind == objectKind,
    };
}
