/*
 * Checks that a theme manager copies one theme, picked at random, onto four shared target
 * materials and puts their old colours back when it is destroyed. Make builds a manager with a
 * chosen number of themes, and stepping the host lets it start and apply one. The host must exist
 * before Make is called, since the manager lives on a scene object.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

public class ThemeManagerTests
{
    static Material Tinted(float grey) => new(Shader.lit) { color = new Color(grey, grey, grey) };

    /// <summary>
    /// Target greys run from 0.1 to 0.4 and theme greys begin at 0.5, so an applied theme can't be
    /// mistaken for an untouched target.
    /// </summary>
    static ThemeManager Make(int themes)
    {
        var manager = new SceneObject("theme").AddComponent<ThemeManager>();
        manager.skyboxTarget = Tinted(0.1f);
        manager.sceneTileTarget = Tinted(0.2f);
        manager.wallTileTarget = Tinted(0.3f);
        manager.bottomTarget = Tinted(0.4f);
        manager.skyboxes = Enumerable.Range(0, themes).Select(i => Tinted(0.5f + i / 10f)).ToArray();
        manager.sceneTiles = Enumerable.Range(0, themes).Select(i => Tinted(0.6f + i / 10f)).ToArray();
        manager.wallTiles = Enumerable.Range(0, themes).Select(i => Tinted(0.7f + i / 10f)).ToArray();
        manager.bottoms = Enumerable.Range(0, themes).Select(i => Tinted(0.8f + i / 10f)).ToArray();
        return manager;
    }

    [Fact]
    public void Each_start_applies_one_of_the_themes_and_going_away_restores_the_shared_materials()
    {
        using var host = new HeadlessHost();
        var seen = new HashSet<int>();
        // Thirty starts make a missed theme very unlikely: with even draws over three themes the
        // chance is about 3 × (2/3)^30, or 0.00002.
        for (var run = 0; run < 30; run++)
        {
            var manager = Make(3);
            var targets = new[] { manager.skyboxTarget, manager.sceneTileTarget, manager.wallTileTarget, manager.bottomTarget };
            // Colours are copied out before the step, because starting the manager overwrites
            // them.
            var before = targets.Select(t => t.color).ToArray();
            host.Step();

            seen.Add(manager.rndIndex);
            Assert.Equal(manager.sceneTiles[manager.rndIndex].color, manager.sceneTileTarget.color);
            Assert.Equal(manager.bottoms[manager.rndIndex].color, manager.bottomTarget.color);

            Objects.Destroy(manager.sceneObject);
            host.Step();
            Assert.Equal(before, targets.Select(t => t.color));
        }
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void Writing_the_targets_into_the_theme_then_applying_it_changes_nothing()
    {
        using var host = new HeadlessHost();
        var manager = Make(2);
        host.Step();
        manager.sceneTileTarget.color = new Color(0.9f, 0.1f, 0.1f);

        // Writing stores the edited target in the current theme, so applying that theme gives the
        // same colour back. Without the write, the tile would return to the theme's grey.
        manager.WriteMatsIntoFiles();
        manager.UpdateTheme();

        Assert.Equal(new Color(0.9f, 0.1f, 0.1f), manager.sceneTileTarget.color);
    }
}
