/// <summary>Rivals' characters: each one's look, and the tell it shows before a charge.</summary>
public sealed class RivalsPage : GalleryPage
{
    static readonly RivalCharacter[] characters = [RivalCharacter.Collector, RivalCharacter.Hunter, RivalCharacter.Coward, RivalCharacter.Reckless];

    public override string title => "Rivals";
    public override string key => "rivals";
    public override int order => 92;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Each character wears its own look; before a charge it turns to its target and crouches for its tell time.");
        // The figure that the rivals turn to. It takes number 1 for its palette and index, and the
        // rivals follow with 2 to 5.
        var prey = FigurePrefab.Build(stage.world, new Vector3(0, 0, -1.6f), FigurePalette.Of(1), 1);
        for (var i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            // Spaces the rivals 1.6 apart, at x -2.4, -0.8, 0.8 and 2.4, centred on the prey.
            var rival = FigurePrefab.Build(stage.world, new Vector3(-2.4f + 1.6f * i, 0, 1f), FigurePalette.Of(i + 2), i + 2);
            var ai = rival.sceneObject.AddComponent<AIController>();
            // The controller is here for its settings and its tell; switched off, it doesn't steer
            // the figure.
            ai.enabled = false;
            ai.player = rival;
            ai.character = character;
            // Comes after player and character are set, as the controller is all that Dress
            // receives, and before the tell is read.
            RivalLookPrefab.Dress(ai);
            var tell = ai.tell!;
            stage.Effect(character + "'s tell", "rivalTell.WindUp(target)  // then Release() after tellTime", () =>
            {
                tell.WindUp(prey);
                // Tied to the rival, with the wait read at the press, so each character holds its
                // crouch for its own tellTime.
                TweenExt.After(rival, ai.tellTime, tell.Release);
            });
        }
    }
}
