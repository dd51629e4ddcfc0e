/// <summary>Stretches its object along local Z the faster it moves, easing back to its length at rest.</summary>
public sealed class SpeedDeform : Behaviour
{
    public LastPos lastPos = null!;
    public float factor = 5;
    public float smoothTime = 0.1f;
    public bool updating = true;
    public Vector3 velocity;

    protected override void Update()
    {
        if (!updating) return;
        var scale = transform.localScale;
        var goal = scale with { Z = lastPos.delta * factor + 1 };
        transform.localScale = TweenMath.SmoothDamp(scale, goal, ref velocity, smoothTime, Time.deltaTime);
    }

    public void Reset()
    {
        lastPos.Reset();
        transform.localScale = Vector3.One;
    }
}
