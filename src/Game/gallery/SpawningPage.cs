/*
 * Sets up one erupter that sends pooled copies of a spark to a target, and three buttons that call
 * it. Build first makes the target, the source and a hidden template, then gives the ObjectErupt
 * component its pool and its target, and only after that registers the effects. The effects share
 * that one component and so draw on the same pool.
 */
using Stackslide.Engine.Pooling;

/// <summary>Copies thrown from a pool: a burst along random arcs and a stream of chasers.</summary>
public sealed class SpawningPage : GalleryPage
{
    public override string title => "Spawning";
    public override string key => "spawning";
    public override int order => 70;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Pooled copies: a burst of arcs to the target, or a stream that chases it; they go back to the pool on arrival.");
        var target = stage.Ball("Target", new Vector3(2.2f, 0.5f, 0f), new Color(0.3f, 0.55f, 1f), 0.8f);
        var source = stage.Cube("Erupter", new Vector3(-2.2f, 0.3f, 0f), new Color(1f, 0.6f, 0.3f), 0.6f);
        var template = stage.Ball("Spark", Vector3.Zero, new Color(1f, 0.8f, 0.35f), 0.28f).sceneObject;
        // The template serves only as the pattern for the pool, so it is switched off before the
        // pool receives it; left on, it would lie in the scene as a stray ball.
        template.SetActive(false);
        var erupt = source.sceneObject.AddComponent<ObjectErupt>();
        erupt.objectPool = new ObjectPool(template, 24);
        erupt.target = target.transform;
        erupt.spreadRadius = 2.5f;

        // The second argument is the wait between copies: 0 sends the twelve off together, whereas
        // the stream below uses 0.1 and needs about 0.7 seconds to send its eight.
        stage.Effect("Spread a burst of 12", "erupt.Spread(12, 0)", () => erupt.Spread(12, 0));
        stage.Effect("A stream of 8, one each 0.1 s", "erupt.Erupt(8, 0.1f)", () => erupt.Erupt(8, 0.1f));
        stage.Effect("Call every copy home", "erupt.RemoveSpawnGroup()", erupt.RemoveSpawnGroup);
    }
}
