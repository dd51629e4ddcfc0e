/// <summary>What the game's build takes along is what a player downloads.</summary>
public class ShippedLibrariesTests
{
    [Theory]
    [InlineData("ScottPlot")]
    [InlineData("SkiaSharp")]
    [InlineData("HarfBuzzSharp")]
    public void The_game_depends_on_no_chart_drawing_library(string library)
    {
        // The game's own dependency list, copied beside its tests: the designer's program draws charts, not the game.
        var dependencies = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Stackslide.deps.json"));

        Assert.DoesNotContain(library, dependencies, StringComparison.OrdinalIgnoreCase);
    }
}
