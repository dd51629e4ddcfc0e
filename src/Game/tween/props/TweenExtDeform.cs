/// <summary>
/// One-call tweens of the mesh deformers' parameters: each member runs 0.5 s, linear, bound to the
/// deformer's object, from the parameter's value now (or across a range) to its goal. Every member
/// writes through one cached update, handed the deformer as its parameter, so a start allocates nothing.
/// </summary>
public static class TweenExtDeform
{
    /// <summary>The strength of any deformer that has one.</summary>
    public static TweenDescr TweenFactor<T>(T deformer, float to) where T : Deformer, IFactor =>
        TweenExt.Tween(deformer, deformer.factor, to).setOnUpdate(factor, deformer);

    /// <summary>
    /// The goal overload is called first and reads the present factor as its start, which setFrom
    /// then replaces with range.X; the order matters because setFrom needs the tween that the first
    /// call returns. With a factor of 0.9 and a range of (0.2, 0.8), the tween is made as 0.9 to
    /// 0.8 and then runs from 0.2 to 0.8.
    /// </summary>
    public static TweenDescr TweenFactor<T>(T deformer, Vector2 range) where T : Deformer, IFactor =>
        TweenFactor(deformer, range.Y).setFrom(range.X);

    /// <summary>Finishes any pending work and deforms again at once, so parameter changes show before the next frame.</summary>
    public static void ForceUpdate(Deformable deformable)
    {
        // Pending work is finished before anything else, so the forced update below does not begin
        // while an earlier scheduled deformation of the same object is still under way.
        deformable.Complete();
        deformable.ForceImmediateUpdate();
        // After the immediate pass, another one is prepared and then scheduled, in that order.
        // Nothing here waits for it, so it can still be pending when the method returns; the
        // Complete at the top of the next call deals with that.
        deformable.PrepareDeformation();
        deformable.Schedule();
    }

    /// <summary>
    /// One writer serves every deformer type because it casts to the interface, not to a class; the
    /// IFactor constraint on TweenFactor is what makes that cast hold. The parameter is typed
    /// object to fit setOnUpdate, and the exclamation mark only quiets the compiler: a null would
    /// pass the cast and throw at the assignment.
    /// </summary>
    static readonly Action<float, object?> factor = static (v, d) => ((IFactor)d!).factor = v;

    /// <summary>
    /// The deformer is passed twice, once as the object the tween is bound to and once as the
    /// argument handed to the writer. Nothing in the signature ties the writer to the deformer's
    /// class: a writer that casts to another class compiles here and throws InvalidCastException
    /// when it first runs. The start is a plain number by now, so later changes of the parameter do
    /// not reach the tween.
    /// </summary>
    static TweenDescr Float(Deformer deformer, float from, float to, Action<float, object?> write) =>
        TweenExt.Tween(deformer, from, to).setOnUpdate(write, deformer);

    /// <summary>
    /// Takes both ends from the caller and never reads the parameter, so the writer's first value
    /// can differ from the one showing now. It passes the range whole to TweenExt.Tween, where
    /// TweenFactor splits it itself and uses setFrom.
    /// </summary>
    static TweenDescr Float(Deformer deformer, Vector2 range, Action<float, object?> write) =>
        TweenExt.Tween(deformer, range).setOnUpdate(write, deformer);

    // Magnet
    static readonly Action<float, object?> magnetFalloff = static (v, d) => ((MagnetDeformer)d!).falloff = v;
    /// <summary>
    /// The falloff is read while the arguments are evaluated and becomes the start. With a falloff
    /// of 2 and a goal of 6, the tween runs from 2 to 6 and writes 4 halfway through.
    /// </summary>
    public static TweenDescr TweenFalloff(MagnetDeformer deformer, float to) => Float(deformer, deformer.falloff, to, magnetFalloff);
    /// <summary>
    /// With a falloff of 7 and a range of (1, 3), the 7 plays no part: the parameter leaves it at
    /// the first write and ends at 3.
    /// </summary>
    public static TweenDescr TweenFalloff(MagnetDeformer deformer, Vector2 range) => Float(deformer, range, magnetFalloff);

    // LatheDisplace
    static readonly Action<float, object?> latheDisplaceBias = static (v, d) => ((LatheDisplaceDeformer)d!).bias = v;
    /// <summary>
    /// The compiler picks the overload from the declared type of the argument, so a variable typed
    /// as plain Deformer does not fit any TweenBias. Only TweenFactor works across types, through
    /// its generic constraint.
    /// </summary>
    public static TweenDescr TweenBias(LatheDisplaceDeformer deformer, float to) => Float(deformer, deformer.bias, to, latheDisplaceBias);
    public static TweenDescr TweenBias(LatheDisplaceDeformer deformer, Vector2 range) => Float(deformer, range, latheDisplaceBias);
    /// <summary>
    /// Each parameter has its own writer, which sets that one property and leaves the others alone,
    /// so bias and offset can be tweened side by side. For a new parameter, the cast, the property
    /// set, the property read as the start and the writer passed to Float must all agree. The
    /// compiler does not notice a writer of the same class that sets a different property.
    /// </summary>
    static readonly Action<float, object?> latheDisplaceOffset = static (v, d) => ((LatheDisplaceDeformer)d!).offset = v;
    public static TweenDescr TweenOffset(LatheDisplaceDeformer deformer, float to) => Float(deformer, deformer.offset, to, latheDisplaceOffset);
    public static TweenDescr TweenOffset(LatheDisplaceDeformer deformer, Vector2 range) => Float(deformer, range, latheDisplaceOffset);

    // Cylindrify
    static readonly Action<float, object?> cylindrifyRadius = static (v, d) => ((CylindrifyDeformer)d!).radius = v;
    /// <summary>
    /// The start is fixed at the call, even if the caller then adds a delay. With a radius of 1 and
    /// a goal of 3, a change to 5 during the delay is not taken up: the tween still runs from 1.
    /// </summary>
    public static TweenDescr TweenRadius(CylindrifyDeformer deformer, float to) => Float(deformer, deformer.radius, to, cylindrifyRadius);
    public static TweenDescr TweenRadius(CylindrifyDeformer deformer, Vector2 range) => Float(deformer, range, cylindrifyRadius);

    // CurveScale
    static readonly Action<float, object?> curveScaleBias = static (v, d) => ((CurveScaleDeformer)d!).bias = v;
    public static TweenDescr TweenBias(CurveScaleDeformer deformer, float to) => Float(deformer, deformer.bias, to, curveScaleBias);
    public static TweenDescr TweenBias(CurveScaleDeformer deformer, Vector2 range) => Float(deformer, range, curveScaleBias);
    /// <summary>
    /// Lathe displacement has an offset as well, but its writer cannot be shared: it casts to
    /// LatheDisplaceDeformer, and neither offset is reached through a common interface as factor
    /// is.
    /// </summary>
    static readonly Action<float, object?> curveScaleOffset = static (v, d) => ((CurveScaleDeformer)d!).offset = v;
    public static TweenDescr TweenOffset(CurveScaleDeformer deformer, float to) => Float(deformer, deformer.offset, to, curveScaleOffset);
    public static TweenDescr TweenOffset(CurveScaleDeformer deformer, Vector2 range) => Float(deformer, range, curveScaleOffset);

    // CurveDisplace
    static readonly Action<float, object?> curveDisplaceOffset = static (v, d) => ((CurveDisplaceDeformer)d!).offset = v;
    /// <summary>
    /// A goal equal to the present offset is not treated specially: a tween is still made, with
    /// equal ends, and the caller still gets a descriptor to chain on.
    /// </summary>
    public static TweenDescr TweenOffset(CurveDisplaceDeformer deformer, float to) => Float(deformer, deformer.offset, to, curveDisplaceOffset);
    public static TweenDescr TweenOffset(CurveDisplaceDeformer deformer, Vector2 range) => Float(deformer, range, curveDisplaceOffset);

    // Cubify
    static readonly Action<float, object?> cubifyWidth = static (v, d) => ((CubifyDeformer)d!).width = v;
    /// <summary>
    /// Width, height and length are separate tweens. To change all three at once in a TweenSeq,
    /// append the first and join the other two: each join looks back past earlier joins to the last
    /// appended step, so all three get the same start delay.
    /// </summary>
    public static TweenDescr TweenWidth(CubifyDeformer deformer, float to) => Float(deformer, deformer.width, to, cubifyWidth);
    public static TweenDescr TweenWidth(CubifyDeformer deformer, Vector2 range) => Float(deformer, range, cubifyWidth);
    static readonly Action<float, object?> cubifyHeight = static (v, d) => ((CubifyDeformer)d!).height = v;
    /// <summary>
    /// Tweens of equal duration finish together however far each has to go. With width going from 1
    /// to 2 and height from 4 to 1, the halfway values are 1.5 and 2.5.
    /// </summary>
    public static TweenDescr TweenHeight(CubifyDeformer deformer, float to) => Float(deformer, deformer.height, to, cubifyHeight);
    public static TweenDescr TweenHeight(CubifyDeformer deformer, Vector2 range) => Float(deformer, range, cubifyHeight);
    static readonly Action<float, object?> cubifyLength = static (v, d) => ((CubifyDeformer)d!).length = v;
    public static TweenDescr TweenLength(CubifyDeformer deformer, float to) => Float(deformer, deformer.length, to, cubifyLength);
    public static TweenDescr TweenLength(CubifyDeformer deformer, Vector2 range) => Float(deformer, range, cubifyLength);

    // Bulge
    static readonly Action<float, object?> bulgeTop = static (v, d) => ((BulgeDeformer)d!).top = v;
    /// <summary>
    /// The goal is passed on as given, with no comparison against bottom; any limit on the value is
    /// up to the deformer's own property. A caller who needs top to stay above bottom has to choose
    /// goals that keep it so.
    /// </summary>
    public static TweenDescr TweenTop(BulgeDeformer deformer, float to) => Float(deformer, deformer.top, to, bulgeTop);
    public static TweenDescr TweenTop(BulgeDeformer deformer, Vector2 range) => Float(deformer, range, bulgeTop);
    static readonly Action<float, object?> bulgeBottom = static (v, d) => ((BulgeDeformer)d!).bottom = v;
    /// <summary>
    /// Shifting both bounds by the same amount, with the same timing, keeps the distance between
    /// them. From top 1 and bottom 0, goals of 3 and 2 give 2 and 1 halfway, a gap of 1 throughout.
    /// </summary>
    public static TweenDescr TweenBottom(BulgeDeformer deformer, float to) => Float(deformer, deformer.bottom, to, bulgeBottom);
    public static TweenDescr TweenBottom(BulgeDeformer deformer, Vector2 range) => Float(deformer, range, bulgeBottom);

    // BoundedBend
    static readonly Action<float, object?> boundedBendAngle = static (v, d) => ((BoundedBendDeformer)d!).angle = v;
    /// <summary>
    /// The angle is tweened as an ordinary number, with no wrapping and no search for the shorter
    /// way round. From 350 to 10 it falls through 180 at the halfway point instead of rising past
    /// 360.
    /// </summary>
    public static TweenDescr TweenAngle(BoundedBendDeformer deformer, float to) => Float(deformer, deformer.angle, to, boundedBendAngle);
    public static TweenDescr TweenAngle(BoundedBendDeformer deformer, Vector2 range) => Float(deformer, range, boundedBendAngle);

    // Bend
    static readonly Action<float, object?> bendAngle = static (v, d) => ((BendDeformer)d!).angle = v;
    /// <summary>
    /// When two of these are built for one sequence, both read the angle before either has run.
    /// With an angle of 0, a step to 90 followed by a step back to 0 gives the second a start of 0,
    /// so the angle drops at once when that step begins; the range overload with (90, 0) makes it
    /// return smoothly.
    /// </summary>
    public static TweenDescr TweenAngle(BendDeformer deformer, float to) => Float(deformer, deformer.angle, to, bendAngle);
    public static TweenDescr TweenAngle(BendDeformer deformer, Vector2 range) => Float(deformer, range, bendAngle);
    static readonly Action<float, object?> bendTop = static (v, d) => ((BendDeformer)d!).top = v;
    /// <summary>
    /// The returned descriptor is what TweenSeq.append and join take, and its duration sets the
    /// timeline: at the default 0.5 s, a step appended after this one, as the first of its
    /// sequence, gets a start delay of 0.5 s.
    /// </summary>
    public static TweenDescr TweenTop(BendDeformer deformer, float to) => Float(deformer, deformer.top, to, bendTop);
    public static TweenDescr TweenTop(BendDeformer deformer, Vector2 range) => Float(deformer, range, bendTop);
    static readonly Action<float, object?> bendBottom = static (v, d) => ((BendDeformer)d!).bottom = v;
    public static TweenDescr TweenBottom(BendDeformer deformer, float to) => Float(deformer, deformer.bottom, to, bendBottom);
    public static TweenDescr TweenBottom(BendDeformer deformer, Vector2 range) => Float(deformer, range, bendBottom);

    // Melt
    static readonly Action<float, object?> meltFalloff = static (v, d) => ((MeltDeformer)d!).falloff = v;
    public static TweenDescr TweenFalloff(MeltDeformer deformer, float to) => Float(deformer, deformer.falloff, to, meltFalloff);
    /// <summary>
    /// The range need not be ascending. With (5, 1) the value runs downwards and stands at 4 after
    /// a quarter of the duration.
    /// </summary>
    public static TweenDescr TweenFalloff(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltFalloff);
    static readonly Action<float, object?> meltRadius = static (v, d) => ((MeltDeformer)d!).radius = v;
    /// <summary>
    /// CylindrifyDeformer and SpherifyDeformer have a TweenRadius too; the three differ only in the
    /// class they accept and the writer they pass on.
    /// </summary>
    public static TweenDescr TweenRadius(MeltDeformer deformer, float to) => Float(deformer, deformer.radius, to, meltRadius);
    public static TweenDescr TweenRadius(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltRadius);
    static readonly Action<float, object?> meltTop = static (v, d) => ((MeltDeformer)d!).top = v;
    public static TweenDescr TweenTop(MeltDeformer deformer, float to) => Float(deformer, deformer.top, to, meltTop);
    public static TweenDescr TweenTop(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltTop);
    static readonly Action<float, object?> meltBottom = static (v, d) => ((MeltDeformer)d!).bottom = v;
    public static TweenDescr TweenBottom(MeltDeformer deformer, float to) => Float(deformer, deformer.bottom, to, meltBottom);
    public static TweenDescr TweenBottom(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltBottom);
    /// <summary>
    /// The vertical and radial parameters are all floats on the same class, so a mix-up between
    /// their four writers would neither fail to compile nor throw; it would just move the wrong
    /// property. Check the writer's name against the property read as the start when editing these
    /// lines.
    /// </summary>
    static readonly Action<float, object?> meltVerticalFrequency = static (v, d) => ((MeltDeformer)d!).verticalFrequency = v;
    public static TweenDescr TweenVerticalFrequency(MeltDeformer deformer, float to) => Float(deformer, deformer.verticalFrequency, to, meltVerticalFrequency);
    public static TweenDescr TweenVerticalFrequency(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltVerticalFrequency);
    static readonly Action<float, object?> meltVerticalMagnitude = static (v, d) => ((MeltDeformer)d!).verticalMagnitude = v;
    public static TweenDescr TweenVerticalMagnitude(MeltDeformer deformer, float to) => Float(deformer, deformer.verticalMagnitude, to, meltVerticalMagnitude);
    public static TweenDescr TweenVerticalMagnitude(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltVerticalMagnitude);
    static readonly Action<float, object?> meltRadialFrequency = static (v, d) => ((MeltDeformer)d!).radialFrequency = v;
    /// <summary>
    /// Only the radial frequency is written; the vertical frequency and both magnitudes keep their
    /// values unless they get tweens of their own.
    /// </summary>
    public static TweenDescr TweenRadialFrequency(MeltDeformer deformer, float to) => Float(deformer, deformer.radialFrequency, to, meltRadialFrequency);
    public static TweenDescr TweenRadialFrequency(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltRadialFrequency);
    static readonly Action<float, object?> meltRadialMagnitude = static (v, d) => ((MeltDeformer)d!).radialMagnitude = v;
    public static TweenDescr TweenRadialMagnitude(MeltDeformer deformer, float to) => Float(deformer, deformer.radialMagnitude, to, meltRadialMagnitude);
    public static TweenDescr TweenRadialMagnitude(MeltDeformer deformer, Vector2 range) => Float(deformer, range, meltRadialMagnitude);

    // RadialCurve
    static readonly Action<float, object?> radialCurveOffset = static (v, d) => ((RadialCurveDeformer)d!).offset = v;
    /// <summary>
    /// The goal is an absolute value, not a distance. To move the offset on by 2 from where it is,
    /// pass the present offset plus 2.
    /// </summary>
    public static TweenDescr TweenOffset(RadialCurveDeformer deformer, float to) => Float(deformer, deformer.offset, to, radialCurveOffset);
    public static TweenDescr TweenOffset(RadialCurveDeformer deformer, Vector2 range) => Float(deformer, range, radialCurveOffset);
    static readonly Action<float, object?> radialCurveFalloff = static (v, d) => ((RadialCurveDeformer)d!).falloff = v;
    public static TweenDescr TweenFalloff(RadialCurveDeformer deformer, float to) => Float(deformer, deformer.falloff, to, radialCurveFalloff);
    public static TweenDescr TweenFalloff(RadialCurveDeformer deformer, Vector2 range) => Float(deformer, range, radialCurveFalloff);

    // Wave
    static readonly Action<float, object?> waveWaveLength = static (v, d) => ((WaveDeformer)d!).waveLength = v;
    /// <summary>
    /// A goal on the other side of zero takes the wavelength through zero on the way, since the
    /// values between the ends are not filtered here: from -1 to 1 the halfway value is 0.
    /// </summary>
    public static TweenDescr TweenWaveLength(WaveDeformer deformer, float to) => Float(deformer, deformer.waveLength, to, waveWaveLength);
    public static TweenDescr TweenWaveLength(WaveDeformer deformer, Vector2 range) => Float(deformer, range, waveWaveLength);
    static readonly Action<float, object?> waveSteepness = static (v, d) => ((WaveDeformer)d!).steepness = v;
    public static TweenDescr TweenSteepness(WaveDeformer deformer, float to) => Float(deformer, deformer.steepness, to, waveSteepness);
    public static TweenDescr TweenSteepness(WaveDeformer deformer, Vector2 range) => Float(deformer, range, waveSteepness);
    /// <summary>
    /// The tween changes the speed property and nothing else. It does not add up any distance
    /// travelled, so what the changing speed does to the wave is left to the deformer.
    /// </summary>
    static readonly Action<float, object?> waveSpeed = static (v, d) => ((WaveDeformer)d!).speed = v;
    public static TweenDescr TweenSpeed(WaveDeformer deformer, float to) => Float(deformer, deformer.speed, to, waveSpeed);
    public static TweenDescr TweenSpeed(WaveDeformer deformer, Vector2 range) => Float(deformer, range, waveSpeed);
    /// <summary>
    /// The writer assigns and does not add, so each update replaces whatever the offset held. If
    /// two tweens of the same offset run at once, the later write in a frame is the one that stays.
    /// </summary>
    static readonly Action<float, object?> waveOffset = static (v, d) => ((WaveDeformer)d!).offset = v;
    public static TweenDescr TweenOffset(WaveDeformer deformer, float to) => Float(deformer, deformer.offset, to, waveOffset);
    public static TweenDescr TweenOffset(WaveDeformer deformer, Vector2 range) => Float(deformer, range, waveOffset);

    // Twist
    static readonly Action<float, object?> twistStartAngle = static (v, d) => ((TwistDeformer)d!).startAngle = v;
    public static TweenDescr TweenStartAngle(TwistDeformer deformer, float to) => Float(deformer, deformer.startAngle, to, twistStartAngle);
    public static TweenDescr TweenStartAngle(TwistDeformer deformer, Vector2 range) => Float(deformer, range, twistStartAngle);
    static readonly Action<float, object?> twistEndAngle = static (v, d) => ((TwistDeformer)d!).endAngle = v;
    /// <summary>
    /// Values beyond a full turn are kept as they are: a range of (0, 720) passes 360 at the
    /// halfway point. The start angle is not touched, so turning the whole twist takes a tween of
    /// each angle.
    /// </summary>
    public static TweenDescr TweenEndAngle(TwistDeformer deformer, float to) => Float(deformer, deformer.endAngle, to, twistEndAngle);
    public static TweenDescr TweenEndAngle(TwistDeformer deformer, Vector2 range) => Float(deformer, range, twistEndAngle);
    static readonly Action<float, object?> twistOffset = static (v, d) => ((TwistDeformer)d!).offset = v;
    public static TweenDescr TweenOffset(TwistDeformer deformer, float to) => Float(deformer, deformer.offset, to, twistOffset);
    public static TweenDescr TweenOffset(TwistDeformer deformer, Vector2 range) => Float(deformer, range, twistOffset);
    static readonly Action<float, object?> twistTop = static (v, d) => ((TwistDeformer)d!).top = v;
    public static TweenDescr TweenTop(TwistDeformer deformer, float to) => Float(deformer, deformer.top, to, twistTop);
    public static TweenDescr TweenTop(TwistDeformer deformer, Vector2 range) => Float(deformer, range, twistTop);
    static readonly Action<float, object?> twistBottom = static (v, d) => ((TwistDeformer)d!).bottom = v;
    public static TweenDescr TweenBottom(TwistDeformer deformer, float to) => Float(deformer, deformer.bottom, to, twistBottom);
    public static TweenDescr TweenBottom(TwistDeformer deformer, Vector2 range) => Float(deformer, range, twistBottom);

    // Twirl
    static readonly Action<float, object?> twirlAngle = static (v, d) => ((TwirlDeformer)d!).angle = v;
    /// <summary>
    /// As with the bend angles, the number is followed directly from start to goal; to go from 350
    /// on to 10 by the short way, pass 370 as the goal.
    /// </summary>
    public static TweenDescr TweenAngle(TwirlDeformer deformer, float to) => Float(deformer, deformer.angle, to, twirlAngle);
    public static TweenDescr TweenAngle(TwirlDeformer deformer, Vector2 range) => Float(deformer, range, twirlAngle);
    static readonly Action<float, object?> twirlInner = static (v, d) => ((TwirlDeformer)d!).inner = v;
    /// <summary>
    /// Inner and outer are read and written separately. A tween of the inner value does not carry
    /// the outer one along, so a ring that should keep its width needs both, moved by the same
    /// amount.
    /// </summary>
    public static TweenDescr TweenInner(TwirlDeformer deformer, float to) => Float(deformer, deformer.inner, to, twirlInner);
    public static TweenDescr TweenInner(TwirlDeformer deformer, Vector2 range) => Float(deformer, range, twirlInner);
    static readonly Action<float, object?> twirlOuter = static (v, d) => ((TwirlDeformer)d!).outer = v;
    public static TweenDescr TweenOuter(TwirlDeformer deformer, float to) => Float(deformer, deformer.outer, to, twirlOuter);
    public static TweenDescr TweenOuter(TwirlDeformer deformer, Vector2 range) => Float(deformer, range, twirlOuter);

    // Taper
    static readonly Action<float, object?> taperTop = static (v, d) => ((TaperDeformer)d!).top = v;
    public static TweenDescr TweenTop(TaperDeformer deformer, float to) => Float(deformer, deformer.top, to, taperTop);
    public static TweenDescr TweenTop(TaperDeformer deformer, Vector2 range) => Float(deformer, range, taperTop);
    static readonly Action<float, object?> taperBottom = static (v, d) => ((TaperDeformer)d!).bottom = v;
    public static TweenDescr TweenBottom(TaperDeformer deformer, float to) => Float(deformer, deformer.bottom, to, taperBottom);
    public static TweenDescr TweenBottom(TaperDeformer deformer, Vector2 range) => Float(deformer, range, taperBottom);
    static readonly Action<float, object?> taperCurvature = static (v, d) => ((TaperDeformer)d!).curvature = v;
    /// <summary>
    /// The curvature is read from this deformer alone. To bring several tapers to one curvature,
    /// start one tween for each; they end together even when they begin at different values.
    /// </summary>
    public static TweenDescr TweenCurvature(TaperDeformer deformer, float to) => Float(deformer, deformer.curvature, to, taperCurvature);
    public static TweenDescr TweenCurvature(TaperDeformer deformer, Vector2 range) => Float(deformer, range, taperCurvature);

    // Star
    static readonly Action<float, object?> starFrequency = static (v, d) => ((StarDeformer)d!).frequency = v;
    public static TweenDescr TweenFrequency(StarDeformer deformer, float to) => Float(deformer, deformer.frequency, to, starFrequency);
    public static TweenDescr TweenFrequency(StarDeformer deformer, Vector2 range) => Float(deformer, range, starFrequency);
    static readonly Action<float, object?> starMagnitude = static (v, d) => ((StarDeformer)d!).magnitude = v;
    /// <summary>
    /// A goal of 0 leaves the deformer in place with a magnitude of 0. Nothing here disables or
    /// removes it afterwards, so a later tween can raise the magnitude again.
    /// </summary>
    public static TweenDescr TweenMagnitude(StarDeformer deformer, float to) => Float(deformer, deformer.magnitude, to, starMagnitude);
    public static TweenDescr TweenMagnitude(StarDeformer deformer, Vector2 range) => Float(deformer, range, starMagnitude);
    static readonly Action<float, object?> starOffset = static (v, d) => ((StarDeformer)d!).offset = v;
    public static TweenDescr TweenOffset(StarDeformer deformer, float to) => Float(deformer, deformer.offset, to, starOffset);
    public static TweenDescr TweenOffset(StarDeformer deformer, Vector2 range) => Float(deformer, range, starOffset);
    static readonly Action<float, object?> starSpeed = static (v, d) => ((StarDeformer)d!).speed = v;
    public static TweenDescr TweenSpeed(StarDeformer deformer, float to) => Float(deformer, deformer.speed, to, starSpeed);
    public static TweenDescr TweenSpeed(StarDeformer deformer, Vector2 range) => Float(deformer, range, starSpeed);

    // SquashAndStretch
    static readonly Action<float, object?> squashAndStretchCurvature = static (v, d) => ((SquashAndStretchDeformer)d!).curvature = v;
    /// <summary>
    /// This overload suits an effect that may be started again midway. Interrupted at 0.4 on its
    /// way to 1, a new tween to 1 goes on from 0.4, while a range of (0, 1) would first throw it
    /// back to 0.
    /// </summary>
    public static TweenDescr TweenCurvature(SquashAndStretchDeformer deformer, float to) => Float(deformer, deformer.curvature, to, squashAndStretchCurvature);
    public static TweenDescr TweenCurvature(SquashAndStretchDeformer deformer, Vector2 range) => Float(deformer, range, squashAndStretchCurvature);
    static readonly Action<float, object?> squashAndStretchTop = static (v, d) => ((SquashAndStretchDeformer)d!).top = v;
    public static TweenDescr TweenTop(SquashAndStretchDeformer deformer, float to) => Float(deformer, deformer.top, to, squashAndStretchTop);
    public static TweenDescr TweenTop(SquashAndStretchDeformer deformer, Vector2 range) => Float(deformer, range, squashAndStretchTop);
    static readonly Action<float, object?> squashAndStretchBottom = static (v, d) => ((SquashAndStretchDeformer)d!).bottom = v;
    public static TweenDescr TweenBottom(SquashAndStretchDeformer deformer, float to) => Float(deformer, deformer.bottom, to, squashAndStretchBottom);
    public static TweenDescr TweenBottom(SquashAndStretchDeformer deformer, Vector2 range) => Float(deformer, range, squashAndStretchBottom);

    // Spherify
    static readonly Action<float, object?> spherifyRadius = static (v, d) => ((SpherifyDeformer)d!).radius = v;
    /// <summary>
    /// A null deformer fails in this line, when its radius is read and before any tween exists. The
    /// range overload reads nothing from the deformer and passes the null on to TweenExt.Tween.
    /// </summary>
    public static TweenDescr TweenRadius(SpherifyDeformer deformer, float to) => Float(deformer, deformer.radius, to, spherifyRadius);
    public static TweenDescr TweenRadius(SpherifyDeformer deformer, Vector2 range) => Float(deformer, range, spherifyRadius);

    // Skew
    static readonly Action<float, object?> skewTop = static (v, d) => ((SkewDeformer)d!).top = v;
    public static TweenDescr TweenTop(SkewDeformer deformer, float to) => Float(deformer, deformer.top, to, skewTop);
    public static TweenDescr TweenTop(SkewDeformer deformer, Vector2 range) => Float(deformer, range, skewTop);
    static readonly Action<float, object?> skewBottom = static (v, d) => ((SkewDeformer)d!).bottom = v;
    /// <summary>
    /// The start value is kept only in the tween, and nothing here restores it. If the tween is
    /// cancelled partway, the property stays at the last value written.
    /// </summary>
    public static TweenDescr TweenBottom(SkewDeformer deformer, float to) => Float(deformer, deformer.bottom, to, skewBottom);
    public static TweenDescr TweenBottom(SkewDeformer deformer, Vector2 range) => Float(deformer, range, skewBottom);

    // Sine
    static readonly Action<float, object?> sineFrequency = static (v, d) => ((SineDeformer)d!).frequency = v;
    public static TweenDescr TweenFrequency(SineDeformer deformer, float to) => Float(deformer, deformer.frequency, to, sineFrequency);
    public static TweenDescr TweenFrequency(SineDeformer deformer, Vector2 range) => Float(deformer, range, sineFrequency);
    static readonly Action<float, object?> sineAmplitude = static (v, d) => ((SineDeformer)d!).amplitude = v;
    /// <summary>
    /// To fade the amplitude in from nothing whatever it is now, use the range overload with 0
    /// first; this one begins at the present amplitude.
    /// </summary>
    public static TweenDescr TweenAmplitude(SineDeformer deformer, float to) => Float(deformer, deformer.amplitude, to, sineAmplitude);
    public static TweenDescr TweenAmplitude(SineDeformer deformer, Vector2 range) => Float(deformer, range, sineAmplitude);
    static readonly Action<float, object?> sineFalloff = static (v, d) => ((SineDeformer)d!).falloff = v;
    public static TweenDescr TweenFalloff(SineDeformer deformer, float to) => Float(deformer, deformer.falloff, to, sineFalloff);
    public static TweenDescr TweenFalloff(SineDeformer deformer, Vector2 range) => Float(deformer, range, sineFalloff);
    static readonly Action<float, object?> sineOffset = static (v, d) => ((SineDeformer)d!).offset = v;
    public static TweenDescr TweenOffset(SineDeformer deformer, float to) => Float(deformer, deformer.offset, to, sineOffset);
    public static TweenDescr TweenOffset(SineDeformer deformer, Vector2 range) => Float(deformer, range, sineOffset);
    static readonly Action<float, object?> sineSpeed = static (v, d) => ((SineDeformer)d!).speed = v;
    /// <summary>
    /// Speed and offset have separate writers here, so a tween of the speed never assigns the
    /// offset itself.
    /// </summary>
    public static TweenDescr TweenSpeed(SineDeformer deformer, float to) => Float(deformer, deformer.speed, to, sineSpeed);
    public static TweenDescr TweenSpeed(SineDeformer deformer, Vector2 range) => Float(deformer, range, sineSpeed);

    // Ripple
    static readonly Action<float, object?> rippleFrequency = static (v, d) => ((RippleDeformer)d!).frequency = v;
    public static TweenDescr TweenFrequency(RippleDeformer deformer, float to) => Float(deformer, deformer.frequency, to, rippleFrequency);
    public static TweenDescr TweenFrequency(RippleDeformer deformer, Vector2 range) => Float(deformer, range, rippleFrequency);
    static readonly Action<float, object?> rippleAmplitude = static (v, d) => ((RippleDeformer)d!).amplitude = v;
    public static TweenDescr TweenAmplitude(RippleDeformer deformer, float to) => Float(deformer, deformer.amplitude, to, rippleAmplitude);
    public static TweenDescr TweenAmplitude(RippleDeformer deformer, Vector2 range) => Float(deformer, range, rippleAmplitude);
    static readonly Action<float, object?> rippleFalloff = static (v, d) => ((RippleDeformer)d!).falloff = v;
    public static TweenDescr TweenFalloff(RippleDeformer deformer, float to) => Float(deformer, deformer.falloff, to, rippleFalloff);
    public static TweenDescr TweenFalloff(RippleDeformer deformer, Vector2 range) => Float(deformer, range, rippleFalloff);
    static readonly Action<float, object?> rippleInnerRadius = static (v, d) => ((RippleDeformer)d!).innerRadius = v;
    /// <summary>
    /// Started together with equal timing, the two radii keep their order if they are in order at
    /// both ends. With inner going from 1 to 3 and outer from 2 to 4 the gap stays 1, but if the
    /// outer tween is delayed by 0.5 s, the inner radius passes 2 halfway while the outer one is
    /// still waiting there.
    /// </summary>
    public static TweenDescr TweenInnerRadius(RippleDeformer deformer, float to) => Float(deformer, deformer.innerRadius, to, rippleInnerRadius);
    public static TweenDescr TweenInnerRadius(RippleDeformer deformer, Vector2 range) => Float(deformer, range, rippleInnerRadius);
    static readonly Action<float, object?> rippleOuterRadius = static (v, d) => ((RippleDeformer)d!).outerRadius = v;
    public static TweenDescr TweenOuterRadius(RippleDeformer deformer, float to) => Float(deformer, deformer.outerRadius, to, rippleOuterRadius);
    public static TweenDescr TweenOuterRadius(RippleDeformer deformer, Vector2 range) => Float(deformer, range, rippleOuterRadius);
    static readonly Action<float, object?> rippleSpeed = static (v, d) => ((RippleDeformer)d!).speed = v;
    public static TweenDescr TweenSpeed(RippleDeformer deformer, float to) => Float(deformer, deformer.speed, to, rippleSpeed);
    public static TweenDescr TweenSpeed(RippleDeformer deformer, Vector2 range) => Float(deformer, range, rippleSpeed);
    static readonly Action<float, object?> rippleOffset = static (v, d) => ((RippleDeformer)d!).offset = v;
    public static TweenDescr TweenOffset(RippleDeformer deformer, float to) => Float(deformer, deformer.offset, to, rippleOffset);
    public static TweenDescr TweenOffset(RippleDeformer deformer, Vector2 range) => Float(deformer, range, rippleOffset);

    // RadialSkew
    static readonly Action<float, object?> radialSkewTop = static (v, d) => ((RadialSkewDeformer)d!).top = v;
    public static TweenDescr TweenTop(RadialSkewDeformer deformer, float to) => Float(deformer, deformer.top, to, radialSkewTop);
    public static TweenDescr TweenTop(RadialSkewDeformer deformer, Vector2 range) => Float(deformer, range, radialSkewTop);
    static readonly Action<float, object?> radialSkewBottom = static (v, d) => ((RadialSkewDeformer)d!).bottom = v;
    /// <summary>
    /// SkewDeformer has the same pair of bounds, yet its writers cannot be reused, because they
    /// cast to SkewDeformer. The start is this deformer's own bottom, read at the call.
    /// </summary>
    public static TweenDescr TweenBottom(RadialSkewDeformer deformer, float to) => Float(deformer, deformer.bottom, to, radialSkewBottom);
    public static TweenDescr TweenBottom(RadialSkewDeformer deformer, Vector2 range) => Float(deformer, range, radialSkewBottom);
}
