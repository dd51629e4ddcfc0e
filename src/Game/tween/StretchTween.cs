/// <summary>
/// One object's squash and stretch with an axis held fixed: asked to stretch X with Z locked, it
/// tweens X while Y alone gives way, so a flat card keeps its area and its thickness. The value is
/// unbound (every lean a no-op answering null) until <see cref="BindTo"/>, which records the rest
/// scale that <see cref="Recover"/>, <see cref="Reset"/> and the "by" leans start from.
/// </summary>
public struct StretchTween
{
    public SceneObject? go;
    public Vector3 orgScale;
    public ScaleUtil.Axis lockAxis;

    public StretchTween(ScaleUtil.Axis _axis)
    {
        go = null;
        orgScale = Vector3.One;
        lockAxis = _axis;
    }

    public static StretchTween LockX() => new(ScaleUtil.Axis.X);
    public static StretchTween LockY() => new(ScaleUtil.Axis.Y);
    public static StretchTween LockZ() => new(ScaleUtil.Axis.Z);

    public readonly Vector3 localScale => go!.transform.localScale;

    public void Lock(ScaleUtil.Axis _axis) => lockAxis = _axis;

    public void BindTo(SceneObject _go)
    {
        go = _go;
        orgScale = _go.transform.localScale;
    }

    public void Destroy() => go = null;

    public readonly TweenDescr Recover() => Tweens.Scale(go!.transform, orgScale, 0.1f);

    public readonly void Reset() => go!.transform.localScale = orgScale;

    public readonly TweenDescr? LeanToX(float toScale) => LeanTo(toScale, AxisFor(ScaleUtil.Axis.X));
    public readonly TweenDescr? LeanToY(float toScale) => LeanTo(toScale, AxisFor(ScaleUtil.Axis.Y));
    public readonly TweenDescr? LeanToZ(float toScale) => LeanTo(toScale, AxisFor(ScaleUtil.Axis.Z));
    public readonly TweenDescr? LeanByX(float toScale) => LeanBy(toScale, AxisFor(ScaleUtil.Axis.X));
    public readonly TweenDescr? LeanByY(float toScale) => LeanBy(toScale, AxisFor(ScaleUtil.Axis.Y));
    public readonly TweenDescr? LeanByZ(float toScale) => LeanBy(toScale, AxisFor(ScaleUtil.Axis.Z));

    public readonly TweenDescr? LeanToXY(float toScale) => LeanTo(toScale, ScaleUtil.Axis.XY);
    public readonly TweenDescr? LeanToXZ(float toScale) => LeanTo(toScale, ScaleUtil.Axis.XZ);
    public readonly TweenDescr? LeanToYX(float toScale) => LeanTo(toScale, ScaleUtil.Axis.YX);
    public readonly TweenDescr? LeanToYZ(float toScale) => LeanTo(toScale, ScaleUtil.Axis.YZ);
    public readonly TweenDescr? LeanToZX(float toScale) => LeanTo(toScale, ScaleUtil.Axis.ZX);
    public readonly TweenDescr? LeanToZY(float toScale) => LeanTo(toScale, ScaleUtil.Axis.ZY);
    public readonly TweenDescr? LeanByXY(float factor) => LeanBy(factor, ScaleUtil.Axis.XY);
    public readonly TweenDescr? LeanByYX(float factor) => LeanBy(factor, ScaleUtil.Axis.YX);
    public readonly TweenDescr? LeanByXZ(float factor) => LeanBy(factor, ScaleUtil.Axis.XZ);
    public readonly TweenDescr? LeanByZX(float factor) => LeanBy(factor, ScaleUtil.Axis.ZX);
    public readonly TweenDescr? LeanByYZ(float factor) => LeanBy(factor, ScaleUtil.Axis.YZ);
    public readonly TweenDescr? LeanByZY(float factor) => LeanBy(factor, ScaleUtil.Axis.ZY);

    public readonly TweenDescr? LeanTo(float toScale, ScaleUtil.Axis axis) =>
        go is null ? null : ScaleUtil.LeanStretchTo(go, toScale, axis);

    public readonly TweenDescr? LeanBy(float factor, ScaleUtil.Axis axis) =>
        go is null ? null : ScaleUtil.LeanStretchBy(go, orgScale, factor, axis);

    /// <summary>
    /// The axis a single-axis lean really drives: with another axis locked, the remaining free one
    /// compensates alone (a 2D stretch); with the driven axis itself locked, or nothing locked, it is
    /// the plain 3D stretch.
    /// </summary>
    readonly ScaleUtil.Axis AxisFor(ScaleUtil.Axis driven) => (driven, lockAxis) switch
    {
        (ScaleUtil.Axis.X, ScaleUtil.Axis.Y) => ScaleUtil.Axis.XZ,
        (ScaleUtil.Axis.X, ScaleUtil.Axis.Z) => ScaleUtil.Axis.XY,
        (ScaleUtil.Axis.Y, ScaleUtil.Axis.X) => ScaleUtil.Axis.YZ,
        (ScaleUtil.Axis.Y, ScaleUtil.Axis.Z) => ScaleUtil.Axis.YX,
        (ScaleUtil.Axis.Z, ScaleUtil.Axis.X) => ScaleUtil.Axis.ZY,
        (ScaleUtil.Axis.Z, ScaleUtil.Axis.Y) => ScaleUtil.Axis.ZX,
        _ => driven,
    };
}
