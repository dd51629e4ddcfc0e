/*
 * Compares the usual and the colour-blind palette on one board with the human and three rivals,
 * figures 1 to 4. It reads the colours from FigurePalette and the shapes from the "Mark" images
 * under the board HUD.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

public sealed class FigurePaletteTests
{
    const string Board = "H...2\n.....\n3...4";

    static List<ProceduralImage> Marks() =>
        SceneObject.Find("BoardHud")!.GetComponentsInChildren<ProceduralImage>().Where(m => m.sceneObject.name == "Mark").ToList();

    [Fact]
    public void The_colour_blind_palette_gives_every_figure_its_own_colour_and_its_own_shape_on_count_and_bar()
    {
        using var level = new LevelFixture(Board, game: new GameSettings());
        Assert.Empty(Marks());
        var usual = Enumerable.Range(1, 4).Select(FigurePalette.Of).ToList();

        PlayerSettings.current = PlayerSettings.current with { colourBlindPalette = true };
        // The level is rebuilt after the setting changes, so its HUD is made with the new palette.
        LevelLoader.ReloadLevel();
        level.host.Step(2);

        var safe = Enumerable.Range(1, 4).Select(FigurePalette.Of).ToList();
        Assert.Equal(4, safe.Distinct().Count());
        Assert.Empty(safe.Intersect(usual));
        var marks = Marks();
        // Four figures with one mark on the count and one on the bar make 8.
        Assert.Equal(8, marks.Count);
        var shapes = marks.Select(m => (m.drawShape, m.nStarPolygon.sideCount, m.shapeRotation, m.color)).Distinct().ToList();
        // Eight marks shrink to 4 distinct looks, so the two marks of a figure match.
        Assert.Equal(4, shapes.Count);
        // With colour left out there must still be 4, so shape alone tells the figures apart.
        Assert.Equal(4, shapes.Select(s => (s.drawShape, s.sideCount, s.shapeRotation)).Distinct().Count());
    }
}
