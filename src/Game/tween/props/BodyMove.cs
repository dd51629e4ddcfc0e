/// <summary>
/// One rigid-body move: each update asks the physics engine to carry the body a step of
/// (frame time ÷ the tween's current duration) along its direction, so it travels at a constant speed.
/// A frame without a physics step has not moved the body yet, so the next step continues from the
/// target already asked for instead of asking for the same place twice and losing a step.
/// </summary>
public sealed class BodyMove(Rigidbody body, Vector3 direction, TweenDescr descr)
{
    public static readonly Action<Vector3, object?> step = static (_, move) => ((BodyMove)move!).Step();

    Vector3 target, askedFrom = new(float.NaN);

    void Step()
    {
        float time = descr.time;
        float fraction = time <= 0f ? 1f : Math.Clamp(Time.deltaTime / time, 0f, 1f);
        var now = body.position;
        var from = now == askedFrom ? target : now;
        target = from + direction * fraction;
        askedFrom = now;
        body.MovePosition(target);
    }
}
