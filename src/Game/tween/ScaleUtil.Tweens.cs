/// <summary>
/// The stretches as local-scale tweens of 0.1 s with the linear ease; callers retime and re-ease
/// the descriptor they get back. The target is fixed when the call is made.
/// </summary>
public static partial class ScaleUtil
{
    const float LeanTime = 0.1f;

    /// <summary>From the current scale, stretches <paramref name="_axis"/> to <paramref name="_toScale"/>.</summary>
    public static TweenDescr LeanStretchTo(Transform _tf, float _toScale, Axis _axis)
    {
        var from = _tf.localScale;
        var to = Is2D(_axis) ? StretchTo2D(from, _toScale, _axis) : StretchTo3D(from, _toScale, _axis);
        return Tweens.Scale(_tf, to, LeanTime);
    }

    public static TweenDescr LeanStretchTo(SceneObject _go, float _toScale, Axis _axis) => LeanStretchTo(_go.transform, _toScale, _axis);

    /// <summary>
    /// Stretches by <paramref name="_factor"/> from <paramref name="_orgScale"/> rather than from the
    /// current scale, so a stretch asked for mid-tween lands where it would have from rest.
    /// </summary>
    public static TweenDescr LeanStretchBy(Transform _tf, Vector3 _orgScale, float _factor, Axis _axis)
    {
        var to = _axis < Axis.XY ? StretchBy3D(_orgScale, _factor, _axis) : StretchBy2D(_orgScale, _factor, _axis);
        return Tweens.Scale(_tf, to, LeanTime);
    }

    public static TweenDescr LeanStretchBy(SceneObject _go, Vector3 _orgScale, float _factor, Axis _axis) =>
        LeanStretchBy(_go.transform, _orgScale, _factor, _axis);
}
