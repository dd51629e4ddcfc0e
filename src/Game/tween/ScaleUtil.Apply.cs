/// <summary>The stretches applied at once: each reads the local scale, computes as the pure form does and writes the result.</summary>
public static partial class ScaleUtil
{
    /// <summary>
    /// The inner call passes a Vector3, so it binds to the pure overload that returns a scale and
    /// does not call itself. A scale of (1, 1, 1) stretched to 4 becomes (4, 0.5, 0.5), since the
    /// square root of 1 / 4 is 0.5.
    /// </summary>
    public static void StretchToX(this Transform _tf, float axisValue) => _tf.localScale = StretchToX(_tf.localScale, axisValue);
    /// <summary>
    /// The factor applies to the scale as it is now, so repeated calls compound: two calls with 2
    /// take an X of 1 to 4. A factor of 0 gives a target of 0, which leaves the scale unchanged.
    /// </summary>
    public static void StretchByX(this Transform _tf, float multiFactor) => _tf.localScale = StretchByX(_tf.localScale, multiFactor);
    public static void StretchToX(this SceneObject _go, float axisValue) => _go.transform.StretchToX(axisValue);
    public static void StretchByX(this SceneObject _go, float multiFactor) => _go.transform.StretchByX(multiFactor);
    /// <summary>
    /// Both giving axes get the same value, so uneven ones are evened out: (1, 1, 4) stretched to a
    /// Y of 1 becomes (2, 1, 2).
    /// </summary>
    public static void StretchToY(this Transform _tf, float axisValue) => _tf.localScale = StretchToY(_tf.localScale, axisValue);
    public static void StretchByY(this Transform _tf, float multiFactor) => _tf.localScale = StretchByY(_tf.localScale, multiFactor);
    public static void StretchToY(this SceneObject _go, float axisValue) => _go.transform.StretchToY(axisValue);
    public static void StretchByY(this SceneObject _go, float multiFactor) => _go.transform.StretchByY(multiFactor);
    public static void StretchToZ(this Transform _tf, float axisValue) => _tf.localScale = StretchToZ(_tf.localScale, axisValue);
    /// <summary>
    /// Squashing (1, 1, 4) by 0.25 gives (2, 2, 1). A following stretch by 4 gives (1, 1, 4) again
    /// only because X and Y were equal to begin with.
    /// </summary>
    public static void StretchByZ(this Transform _tf, float multiFactor) => _tf.localScale = StretchByZ(_tf.localScale, multiFactor);
    public static void StretchToZ(this SceneObject _go, float axisValue) => _go.transform.StretchToZ(axisValue);
    public static void StretchByZ(this SceneObject _go, float multiFactor) => _go.transform.StretchByZ(multiFactor);

    /// <summary>
    /// X is driven, Y gives way and Z stays: (2, 3, 5) stretched to 4 becomes (4, 1.5, 5), keeping
    /// X times Y at 6.
    /// </summary>
    public static void StretchToXY(this Transform _tf, float _value) => _tf.localScale = StretchToXY(_tf.localScale, _value);
    /// <summary>
    /// With positive scales, a stretch by 2 and then by 0.5 restores the start, apart from
    /// rounding, because just one axis gives way.
    /// </summary>
    public static void StretchByXY(this Transform _tf, float _factor) => _tf.localScale = StretchByXY(_tf.localScale, _factor);
    public static void StretchToXY(this SceneObject _go, float _value) => _go.transform.StretchToXY(_value);
    public static void StretchByXY(this SceneObject _go, float _factor) => _go.transform.StretchByXY(_factor);
    /// <summary>
    /// The order of the letters matters: here Y is driven and X gives way, so (2, 3, 5) stretched
    /// to 4 becomes (1.5, 4, 5).
    /// </summary>
    public static void StretchToYX(this Transform _tf, float _value) => _tf.localScale = StretchToYX(_tf.localScale, _value);
    public static void StretchByYX(this Transform _tf, float _factor) => _tf.localScale = StretchByYX(_tf.localScale, _factor);
    public static void StretchToYX(this SceneObject _go, float _value) => _go.transform.StretchToYX(_value);
    public static void StretchByYX(this SceneObject _go, float _factor) => _go.transform.StretchByYX(_factor);
    /// <summary>
    /// Y is left alone: (2, 3, 5) stretched to 4 becomes (4, 3, 2.5).
    /// </summary>
    public static void StretchToXZ(this Transform _tf, float _value) => _tf.localScale = StretchToXZ(_tf.localScale, _value);
    public static void StretchByXZ(this Transform _tf, float _factor) => _tf.localScale = StretchByXZ(_tf.localScale, _factor);
    public static void StretchToXZ(this SceneObject _go, float _value) => _go.transform.StretchToXZ(_value);
    public static void StretchByXZ(this SceneObject _go, float _factor) => _go.transform.StretchByXZ(_factor);
    public static void StretchToZX(this Transform _tf, float _value) => _tf.localScale = StretchToZX(_tf.localScale, _value);
    /// <summary>
    /// The factor multiplies Z, the driven axis, and X makes up for it: (2, 3, 5) by 2 becomes (1,
    /// 3, 10).
    /// </summary>
    public static void StretchByZX(this Transform _tf, float _factor) => _tf.localScale = StretchByZX(_tf.localScale, _factor);
    public static void StretchToZX(this SceneObject _go, float _value) => _go.transform.StretchToZX(_value);
    public static void StretchByZX(this SceneObject _go, float _factor) => _go.transform.StretchByZX(_factor);
    /// <summary>
    /// X is left alone: (2, 3, 5) stretched to 6 becomes (2, 6, 2.5).
    /// </summary>
    public static void StretchToYZ(this Transform _tf, float _value) => _tf.localScale = StretchToYZ(_tf.localScale, _value);
    public static void StretchByYZ(this Transform _tf, float _factor) => _tf.localScale = StretchByYZ(_tf.localScale, _factor);
    public static void StretchToYZ(this SceneObject _go, float _value) => _go.transform.StretchToYZ(_value);
    public static void StretchByYZ(this SceneObject _go, float _factor) => _go.transform.StretchByYZ(_factor);
    public static void StretchToZY(this Transform _tf, float _value) => _tf.localScale = StretchToZY(_tf.localScale, _value);
    /// <summary>
    /// Z is driven and Y gives way: (2, 3, 5) by 2 becomes (2, 1.5, 10).
    /// </summary>
    public static void StretchByZY(this Transform _tf, float _factor) => _tf.localScale = StretchByZY(_tf.localScale, _factor);
    public static void StretchToZY(this SceneObject _go, float _value) => _go.transform.StretchToZY(_value);
    public static void StretchByZY(this SceneObject _go, float _factor) => _go.transform.StretchByZY(_factor);
}
