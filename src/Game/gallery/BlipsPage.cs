/// <summary>The ring blip: pop open, stay, widen and fade; and where the board uses it.</summary>
public sealed class BlipsPage : GalleryPage
{
    static readonly Color ringColor = new(0.3f, 0.6f, 1f, 0.8f);

    public override string title => "Ring blips";
    public override string key => "blips";
    public override int order => 60;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Open 0.1 s, stay 0.2 s, leave 0.3 s: radius 0 → 1 → 1.4, thickness 0 → 0.5 → 0, whatever the disc was.");
        var big = BlipPrefab.Build(stage.world, "Blip", new Vector3(-0.6f, 0f, 1.1f), 1f, new Color(1f, 0.75f, 0.35f));
        var tiles = new SceneTile[9];
        // All nine tiles draw their rings from this one pool of four blips, so the pool must exist
        // before the loop hands it to them.
        var pool = BlipPrefab.Pool(stage.world, "Pop blips", 4, 0.42f, ringColor);
        for (int i = 0; i < tiles.Length; i++)
        {
            // The index becomes a three by three grid, the remainder giving the column and the
            // quotient the row: tile 5 stands at x = 1 + 2 = 3, z = 1.
            tiles[i] = TilePrefab.Build(stage.world, new Vector3(1f + i % 3, 0f, i / 3));
            tiles[i].popBlips = pool;
            tiles[i].spawnDelayRange = new Vector2(0.4f, 0.9f);
        }
        var winner = stage.Ball("Winner", new Vector3(-0.6f, 0.45f, -1f), new Color(0.3f, 0.55f, 1f), 0.7f);
        var standBlip = BlipPrefab.Build(stage.world, "Stand blip", new Vector3(-0.6f, 0f, -1f), 0.9f, new Color(0.3f, 0.55f, 1f));

        stage.Effect("Play a blip", "blip.Play()", big.Play);
        stage.Effect("Play twice in the stay", "blip.Play(); TweenExt.After(this, 0.15f, blip.Play)", () =>
        {
            big.Play();
            // The ring is open after 0.1 s and starts to leave at 0.3 s, so a second play at 0.15
            // s lands inside the stay.
            TweenExt.After(big, 0.15f, big.Play);
        });
        stage.Effect("Hide midway: the leaving half still runs", "blip.Play(); TweenExt.After(this, 0.2f, blip.Hide)", () =>
        {
            big.Play();
            // At 0.2 s the ring is halfway through its stay, so Hide comes before the leaving half
            // would have begun by itself.
            TweenExt.After(big, 0.2f, big.Hide);
        });
        stage.Effect("Tiles pop back with a ring", "tile.GetCollected()  // then PopBack → popBlips.PlayAt(top)", () =>
        {
            foreach (var tile in tiles) tile.GetCollected();
        });
        stage.Effect("The clash winner's ring", "player.Stand()  // → standBlip.Play()", () =>
        {
            // No figure is involved here: a ball stands in for the winner, and its ring and its
            // jump to 1.25 times the size are set off side by side.
            standBlip.Play();
            winner.sceneObject.instantScale(1.25f);
        });
    }
}
