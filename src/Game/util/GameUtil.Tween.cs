// Rotation, spin and smoothing helpers. Spins and turns are tweens owned by the object they turn.
public static partial class GameUtil
{
    const float SpinTime = 0.8f;

    // A board direction picks the axis a quarter turn is made about; the first match wins.
    static readonly (Vector3 direction, Vector3 axis)[] rotationAxes =
    [
        (Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitZ, -Vector3.UnitX),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitY),
    ];

    /// <summary><paramref name="orgVec"/> turned <paramref name="amount"/> degrees about the axis <paramref name="direction"/> selects (right when it is no axis).</summary>
    public static Vector3 Rotate(this Vector3 orgVec, Vector3 direction, float amount)
    {
        Vector3 axis = Vector3.UnitX;
        foreach (var (d, a) in rotationAxes)
        {
            if ((direction - d).LengthSquared() < 1e-10f)
            {
                axis = a;
                break;
            }
        }
        return Vector3.Transform(orgVec, QuaternionUtil.AngleAxis(amount, axis));
    }

    public static Vector3 Rotate90(this Vector3 orgVec, Vector3 direction) => orgVec.Rotate(direction, 90f);

    /// <summary><paramref name="amount"/> full turns about the local <paramref name="aroundAxis"/> in 0.8 s, in-out cubic.</summary>
    public static TweenDescr Spin(this SceneObject go, Vector3 aroundAxis, float amount) =>
        go.RotateAroundLocal(aroundAxis, amount * 360f, SpinTime).setEase(TweenEase.InOutCubic);

    public static TweenDescr SpinX(this SceneObject go, float amount) => go.Spin(Vector3.UnitX, amount);
    public static TweenDescr SpinY(this SceneObject go, float amount) => go.Spin(Vector3.UnitY, amount);
    public static TweenDescr SpinZ(this SceneObject go, float amount) => go.Spin(Vector3.UnitZ, amount);
    public static TweenDescr SpinX(this Transform tf, float amount) => tf.sceneObject.SpinX(amount);
    public static TweenDescr SpinY(this Transform tf, float amount) => tf.sceneObject.SpinY(amount);
    public static TweenDescr SpinZ(this Transform tf, float amount) => tf.sceneObject.SpinZ(amount);

    /// <summary>A linear spin repeated forever; each repeat starts from the first one's rotation, so whole turns are seamless.</summary>
    public static TweenDescr AutoSpinX(this Transform tf, float amount) => tf.SpinX(amount).setEase(TweenEase.Linear).setRepeat(-1);
    public static TweenDescr AutoSpinY(this Transform tf, float amount) => tf.SpinY(amount).setEase(TweenEase.Linear).setRepeat(-1);
    public static TweenDescr AutoSpinZ(this Transform tf, float amount) => tf.SpinZ(amount).setEase(TweenEase.Linear).setRepeat(-1);

    /// <summary>Turns <paramref name="tf"/> to face <paramref name="target"/> (fixed now) over one second.</summary>
    public static TweenDescr TweenLookAt(this Transform tf, Vector3 target)
    {
        Quaternion from = tf.rotation;
        Quaternion to = QuaternionUtil.LookRotation(Vector3.Normalize(target - tf.position), Vector3.UnitY);
        return Tweens.Value(tf.sceneObject, 0f, 1f, 1f).setOnUpdate((float t) => tf.rotation = Quaternion.Lerp(from, to, t));
    }

    /// <summary>One frame of turning toward facing <paramref name="direction"/>.</summary>
    public static void LerpRotation(this Transform tf, Vector3 direction, float lerpSpeed) =>
        tf.rotation = Quaternion.Lerp(tf.rotation, QuaternionUtil.LookRotation(direction, Vector3.UnitY), Math.Clamp(Time.deltaTime * lerpSpeed, 0f, 1f));

    public static void LerpPosition(this Transform tf, Vector3 targetPos, float lerpSpeed) =>
        tf.position += (targetPos - tf.position) * Math.Clamp(Time.deltaTime * lerpSpeed, 0f, 1f);

    public static void LerpScale(this Transform tf, Vector3 targetScale, float lerpSpeed) =>
        tf.localScale += (targetScale - tf.localScale) * Math.Clamp(Time.deltaTime * lerpSpeed, 0f, 1f);
}
