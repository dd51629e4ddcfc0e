/// <summary>Sequences: steps one after another, steps together, pauses and calls on one timeline.</summary>
public sealed class SequencesPage : GalleryPage
{
    /// <summary>
    /// Its length sets the number of cubes, but the effects below name cubes 0, 1 and 2 directly,
    /// so at least three colours are needed.
    /// </summary>
    static readonly Color[] colors = { new(0.95f, 0.45f, 0.45f), new(0.98f, 0.78f, 0.35f), new(0.45f, 0.85f, 0.55f) };

    /// <summary>
    /// Shared by two effects: one records into it, the other plays it backward.
    /// </summary>
    readonly TweenRewind rewind = new();
    TweenID seqTween;

    public override string title => "Sequences";
    public override string key => "sequences";
    public override int order => 20;

    public override void Build(GalleryStage stage)
    {
        stage.Note("A sequence lays tweens, pauses and calls on one timeline that a single handle can cancel.");
        var cubes = new SceneObject[colors.Length];
        for (int i = 0; i < cubes.Length; i++) cubes[i] = stage.Cube("Step " + i, Home(i), colors[i], 0.8f).sceneObject;

        // Gives each effect the same starting point. The cancel comes first, since a running
        // sequence would overwrite the restored values; rotation is left out because no step here
        // turns a cube.
        void ResetCubes()
        {
            seqTween.Cancel();
            for (int i = 0; i < cubes.Length; i++)
            {
                cubes[i].transform.localPosition = Home(i);
                cubes[i].transform.localScale = new Vector3(0.8f);
            }
        }

        stage.Effect("One after another", "TweenExt.sequence(ref seqTween).append(a).append(b).append(c)", () =>
        {
            ResetCubes();
            var seq = TweenExt.sequence(ref seqTween);
            // All three hops are built now, before the first one plays. Hop reads the cube's
            // position at this moment, which is why the cubes must already be home.
            foreach (var cube in cubes) seq.append(Hop(cube));
        });
        stage.Effect("All together", "seq.append(a).join(b).join(c)", () =>
        {
            ResetCubes();
            var seq = TweenExt.sequence(ref seqTween);
            // A join starts together with the step before it, so the three hops share one slot of
            // 0.6 seconds instead of taking 1.8.
            seq.append(Hop(cubes[0])).join(Hop(cubes[1])).join(Hop(cubes[2]));
        });
        stage.Effect("Pauses between steps", "seq.append(a).append(0.4f).append(b).append(0.4f).append(c)", () =>
        {
            ResetCubes();
            var seq = TweenExt.sequence(ref seqTween);
            // A bare number is a pause in seconds: 0.6 + 0.4 + 0.6 + 0.4 + 0.6 makes 2.6 in all.
            seq.append(Hop(cubes[0])).append(0.4f).append(Hop(cubes[1])).append(0.4f).append(Hop(cubes[2]));
        });
        stage.Effect("A call at the end", "seq.append(a).append(b).append(() => go.instantScale(1.5f))", () =>
        {
            ResetCubes();
            var seq = TweenExt.sequence(ref seqTween);
            // The call takes its place on the timeline and runs after both hops, at 1.2 seconds.
            // The third cube stays enlarged until ResetCubes sets it back to 0.8.
            seq.append(Hop(cubes[0])).append(Hop(cubes[1])).append(() => cubes[2].instantScale(1.5f));
        });
        stage.Effect("Recorded, to play backward", "seq.record(rewind).append(a).append(0.3f).append(b).append(c)…", () =>
        {
            ResetCubes();
            // The recorder is attached before the first step is appended. These moves have no
            // ping-pong, so the cubes end away from home and the way back has something to show.
            // In the closing call 0.9 separates the two sizes: 0.8 becomes 1.1, and 1.1 becomes
            // 0.8.
            TweenExt.sequence(ref seqTween).record(rewind)
                .append(cubes[0].MoveLocalTo(Home(0) + new Vector3(0f, 1.2f, 0f), 0.4f).setEase(TweenEase.OutBack))
                .append(0.3f)
                .append(cubes[1].ScaleTo(new Vector3(1.4f), 0.4f).setEase(TweenEase.OutQuad))
                .append(cubes[2].MoveLocalTo(Home(2) + new Vector3(0f, 0f, -1.2f), 0.4f).setEase(TweenEase.InOutQuad))
                // A call that toggles, so that firing it again on the way back undoes it.
                .append(() => cubes[2].transform.localScale = new Vector3(cubes[2].transform.localScale.X > 0.9f ? 0.8f : 1.1f));
        });
        stage.Effect("Play it backward", "rewind.PlayBackward()", () => rewind.PlayBackward());
        stage.Effect("Cancel midway", "seqTween.Cancel()", () => seqTween.Cancel());
    }

    /// <summary>
    /// Places the cubes at x -1.5, 0 and 1.5.
    /// </summary>
    static Vector3 Home(int i) => new(-1.5f + 1.5f * i, 0.4f, 0.5f);

    /// <summary>
    /// Goes up 1.2 from the present position and back down, 0.3 seconds each way. Called on a cube
    /// in mid-air, it would take that height as its base.
    /// </summary>
    static TweenDescr Hop(SceneObject cube) =>
        cube.MoveLocalTo(cube.transform.localPosition + new Vector3(0f, 1.2f, 0f), 0.3f).setEase(TweenEase.OutQuad).setLoopPingPong(1);
}
