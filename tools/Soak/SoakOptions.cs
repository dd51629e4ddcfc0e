namespace Stackslide.Soak;

public sealed record SoakOptions
{
    public TimeSpan duration { get; init; } = TimeSpan.FromMinutes(5);
    public int seed { get; init; } = 1;
    public TimeSpan sampleEvery { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Play in a window at its frame rate instead of headless as fast as it goes.</summary>
    public bool window { get; init; }

    /// <summary>Memory is judged from the first sample after this share of the run, once caches and pools are full.</summary>
    public double warmUpShare { get; init; } = 0.2;
}
