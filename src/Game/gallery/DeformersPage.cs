/// <summary>Mesh deformers driven by their one-call tweens: a column bent, twisted and swollen, a sheet rippled.</summary>
public sealed class DeformersPage : GalleryPage
{
    public override string title => "Mesh deformers";
    public override string key => "deform";
    public override int order => 85;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Each tween moves one deformer parameter; the column and the sheet are deformed copies, their normals worked out again.");
        var column = Deformable(stage, "Column", Primitives.Cylinder(32, 32), new Vector3(-0.6f, 0.9f, 0f), new Vector3(0.7f, 2f, 0.7f), new Color(0.95f, 0.6f, 0.35f));
        var sheet = Deformable(stage, "Sheet", Primitives.Plane(3f, 40), new Vector3(2.2f, -0.4f, 0f), Vector3.One, new Color(0.4f, 0.65f, 1f));
        // A fluted column, first, so a twist shows.
        var star = Add<StarDeformer>(column, d => (d.frequency, d.magnitude) = (6, 0.1f));
        // Bend and twist get the same limits, so both work on the same stretch of the column.
        var bend = Add<BendDeformer>(column, d => (d.top, d.bottom) = (0.5f, -0.5f));
        var twist = Add<TwistDeformer>(column, d => (d.top, d.bottom) = (0.5f, -0.5f));
        // Bulge, taper and melt are added without a set action and keep their own defaults; the
        // effects below move their factors.
        var bulge = Add<BulgeDeformer>(column);
        var taper = Add<TaperDeformer>(column);
        var melt = Add<MeltDeformer>(column);
        // Only the shape and speed are set here, for the ripple as for the wave; the effects raise
        // the ripple's amplitude and the wave's factor.
        var ripple = Add<RippleDeformer>(sheet, d => (d.frequency, d.outerRadius, d.falloff, d.speed) = (2.5f, 1.5f, 1f, 1f));
        var wave = Add<WaveDeformer>(sheet, d => (d.waveLength, d.steepness, d.speed) = (1.5f, 0.35f, 0.6f));

        // Each tween effect is a toggle that reads the present value and heads for the other end,
        // with a threshold about halfway. Played again mid-tween at 30° it still goes to 90, at
        // 60° it goes back to 0; from the -45 of the last effect it goes to 90.
        stage.Effect("Bend the column 90°", "TweenExtDeform.TweenAngle(bend, 90)", () => TweenExtDeform.TweenAngle(bend, bend.angle < 45 ? 90 : 0).setEase(TweenEase.InOutSine));
        stage.Effect("Twist it half a turn", "TweenExtDeform.TweenEndAngle(twist, 180)", () => TweenExtDeform.TweenEndAngle(twist, twist.endAngle < 90 ? 180 : 0).setEase(TweenEase.InOutSine));
        stage.Effect("Bulge its middle", "TweenExtDeform.TweenFactor(bulge, 0.6f)", () => TweenExtDeform.TweenFactor(bulge, bulge.factor < 0.3f ? 0.6f : 0).setEase(TweenEase.OutBack));
        // The comparison is turned round because the target is negative: 0 is above -0.35 and goes
        // to -0.7, which then goes back to 0.
        stage.Effect("Taper it toward the top", "TweenExtDeform.TweenFactor(taper, -0.7f)", () => TweenExtDeform.TweenFactor(taper, taper.factor > -0.35f ? -0.7f : 0));
        // This one returns to 0.1, the magnitude set above, not to 0: without flutes a twist of
        // the round column would not show.
        stage.Effect("Deepen its flutes", "TweenExtDeform.TweenMagnitude(star, 0.3f)", () => TweenExtDeform.TweenMagnitude(star, star.magnitude < 0.2f ? 0.3f : 0.1f));
        stage.Effect("Melt it", "TweenExtDeform.TweenFactor(melt, 0.6f)", () => TweenExtDeform.TweenFactor(melt, melt.factor < 0.3f ? 0.6f : 0).setTime(0.9f));
        stage.Effect("Ripple the sheet", "TweenExtDeform.TweenAmplitude(ripple, 0.15f)", () => TweenExtDeform.TweenAmplitude(ripple, ripple.amplitude < 0.07f ? 0.15f : 0));
        stage.Effect("Roll a wave over it", "TweenExtDeform.TweenFactor(wave, 1)", () => TweenExtDeform.TweenFactor(wave, wave.factor < 0.5f ? 1 : 0));
        stage.Effect("Bend at once: ForceUpdate", "bend.angle = 45; TweenExtDeform.ForceUpdate(deformable)", () =>
        {
            // The exact comparison works because -45 is assigned here directly and a float holds
            // it exactly. Any other angle, such as 90 after the first effect, goes to -45.
            bend.angle = bend.angle == -45 ? 0 : -45;
            // No tween is started here to carry the new angle to the mesh, so the update is asked
            // for by hand.
            TweenExtDeform.ForceUpdate(column);
        });
    }

    /// <summary>
    /// The method shares its name with the type it returns; as a type argument, in AddComponent
    /// below, the name still means the type. The mesh goes on before the Deformable, so it is
    /// already there when that component is added.
    /// </summary>
    static Deformable Deformable(GalleryStage stage, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var go = stage.AddObject(name, position);
        go.transform.localScale = scale;
        GameAssets.AddMesh(go, mesh, GameAssets.Lit(name, color));
        return go.AddComponent<Deformable>();
    }

    /// <summary>
    /// Puts the deformer on the deformable's own object, sets it up and only then lists it, so it
    /// never stands in the list half configured. The order of the calls is the order of the list,
    /// which is why the star has to be added before the twist.
    /// </summary>
    static T Add<T>(Deformable deformable, Action<T>? set = null) where T : Deformer, new()
    {
        var deformer = deformable.sceneObject.AddComponent<T>();
        set?.Invoke(deformer);
        deformable.deformers.Add(deformer);
        return deformer;
    }
}
