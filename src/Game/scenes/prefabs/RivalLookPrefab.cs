/// <summary>
/// Dresses a rival for its character, on its drawn shape so the look turns, squashes and tumbles with
/// it: dark brows, horns, an antenna or a headband, in the face's near-black, the eyes' white or the
/// pieces' gold, so a look reads by its outline at a glance and in either palette. The plain rival
/// keeps its bare face. Also gives the rival its tell.
/// </summary>
public static class RivalLookPrefab
{
    const float BrowHeight = 0.965f, BrowDepth = 0.2f;

    public static void Dress(AIController ai)
    {
        if (ai.character == RivalCharacter.None) return;
        var tell = ai.sceneObject.AddComponent<RivalTell>();
        tell.player = ai.player;
        ai.tell = tell;
        var shape = ai.player.visual.Find(FigurePrefab.ShapePath)!;
        switch (ai.character)
        {
            case RivalCharacter.Collector:
                // Level brows and a gold bead held up on a stalk: it looks for floor.
                Brows(shape, 0, 0);
                FigurePrefab.Part(shape, "Stalk", GameAssets.box, GameAssets.face, new Vector3(0, 1.1f, 0), new Vector3(0.035f, 0.2f, 0.035f));
                FigurePrefab.Part(shape, "Bead", GameAssets.sphere, GameAssets.piece, new Vector3(0, 1.22f, 0), new Vector3(0.14f));
                break;
            case RivalCharacter.Hunter:
                // Brows down in a frown and two dark horns.
                Brows(shape, -28, -0.015f);
                foreach (var side in new[] { -1f, 1f })
                    FigurePrefab.Part(shape, "Horn", GameAssets.sphere, GameAssets.face, new Vector3(0.15f * side, 1.0f, -0.02f), new Vector3(0.08f, 0.2f, 0.08f))
                        .transform.localRotation = QuaternionUtil.AngleAxis(-22 * side, Vector3.UnitZ);
                break;
            case RivalCharacter.Coward:
                // Brows raised in worry and a drop of sweat at the side of its head.
                Brows(shape, 24, 0.03f);
                FigurePrefab.Part(shape, "Sweat", GameAssets.sphere, GameAssets.eyeWhite, new Vector3(0.24f, 0.95f, 0.08f), new Vector3(0.08f, 0.12f, 0.08f));
                break;
            case RivalCharacter.Reckless:
                // A white headband over a brow cocked on one side, its knot's ends flying behind.
                FigurePrefab.Part(shape, "Headband", GameAssets.sphere, GameAssets.eyeWhite, new Vector3(0, 0.95f, 0), new Vector3(0.41f, 0.07f, 0.41f));
                foreach (var side in new[] { -1f, 1f })
                    FigurePrefab.Part(shape, "BandEnd", GameAssets.box, GameAssets.eyeWhite, new Vector3(0.06f * side, 0.9f, -0.26f), new Vector3(0.05f, 0.05f, 0.16f))
                        .transform.localRotation = QuaternionUtil.AngleAxis(25 * side, Vector3.UnitY) * QuaternionUtil.AngleAxis(30, Vector3.UnitX);
                Brow(shape, 1, 18, 0.0f);
                break;
        }
    }

    /// <summary>A brow over each eye, both tilted alike (see <see cref="Brow"/>).</summary>
    static void Brows(Transform shape, float innerUp, float lift)
    {
        Brow(shape, -1, innerUp, lift);
        Brow(shape, 1, innerUp, lift);
    }

    /// <summary>One brow over the eye on <paramref name="side"/>; a positive <paramref name="innerUp"/>
    /// (degrees) raises its inner end, a negative one lowers it into a frown.</summary>
    static void Brow(Transform shape, float side, float innerUp, float lift) =>
        FigurePrefab.Part(shape, "Brow", GameAssets.box, GameAssets.face, new Vector3(0.1f * side, BrowHeight + lift, BrowDepth), new Vector3(0.15f, 0.04f, 0.05f))
            .transform.localRotation = QuaternionUtil.AngleAxis(-innerUp * side, Vector3.UnitZ);
}
