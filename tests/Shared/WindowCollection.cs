/// <summary>
/// Tests that open a window take turns, apart from all others: the window library keeps one window per
/// process. Every other test runs in parallel, each on its own thread's runtime.
/// </summary>
[CollectionDefinition(name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string name = "Window";
}
