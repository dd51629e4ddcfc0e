/// <summary>The component types a level file may name: every component of the game and the engine,
/// by its plain type name.</summary>
public static class LevelComponentTypes
{
    // The same in every runtime and on every thread: made once, read only.
    static readonly Lazy<Dictionary<string, Type>> byName = new(() => typeof(LevelReader).Assembly.GetTypes()
        .Concat(typeof(Component).Assembly.GetTypes())
        .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsGenericTypeDefinition && t.IsPublic)
        .GroupBy(t => t.Name)
        .ToDictionary(g => g.Key, g => g.First()));

    public static Type? Find(string name) => byName.Value.GetValueOrDefault(name);

    public static LevelReader reader { get; } = new(Find);
}
