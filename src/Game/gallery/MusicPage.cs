/// <summary>Music: a theme's track with each layer switched by hand, the next theme, and the moments that bend it.</summary>
public sealed class MusicPage : GalleryPage
{
    public override string title => "Music that follows play";
    public override string key => "music";
    public override int order => 52;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Each layer comes in or goes on the next bar line. In a level, play switches them: the groove from the start panel, the pad as it starts, the melody while the player leads, the tension while a bigger rival is in line.");
        var player = stage.AddObject("Music", Vector3.Zero).AddComponent<GalleryMusic>();
        player.caption = stage.Caption("", new Vector2(0, 0));
        // Toggle flips both bits in one press. No other effect here switches either layer, so the
        // two keep step with each other.
        stage.Effect("Drums on or off", "sequencer.SetLayer(MusicLayers.Kick and .Drums, on)", () => player.Toggle(MusicLayers.Kick, MusicLayers.Drums));
        // Each pass has its own layer variable, so each button keeps its own layer. These four
        // bring the page to nine effects, the most a page fits.
        foreach (int layer in new[] { MusicLayers.Bass, MusicLayers.Pad, MusicLayers.Melody, MusicLayers.Tension })
            stage.Effect($"{Capital(MusicLayers.names[layer])} on or off", $"sequencer.SetLayer(MusicLayers.{Capital(MusicLayers.names[layer])}, on)", () => player.Toggle(layer));
        // Wraps to the first theme after the last, and restarts with the current layer mask, so
        // layers switched by hand carry over.
        stage.Effect("Next theme's track", "ThemeMusic.ForTheme(theme, seed)", player.NextTheme);
        stage.Effect("Slow motion, then a hit-stop", "sequencer.timeScale = 0.25f; sequencer.held = true", player.SlowThenHold);
        stage.Effect("Win: the home chord", "sequencer.Resolve()  // then again", player.Resolve);
        stage.Effect("Loss: drop out", "sequencer.DropOut()  // then again", player.DropOut);
    }

    /// <summary>
    /// Raises the first letter only, as in "pad" to "Pad"; an empty name would throw at name[0].
    /// </summary>
    static string Capital(string name) => char.ToUpperInvariant(name[0]) + name[1..];
}
