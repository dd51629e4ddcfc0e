/// <summary>Bobs its object back and forth along <see cref="offset"/>, eased, for as long as it lives.</summary>
public sealed class FloatingObject : Behaviour
{
    public Vector3 offset = new(0, 1, 0);
    public float duration = 1;
    public bool autoStart = true;
    public TweenID mainTween;

    protected override void Start()
    {
        if (autoStart) Move();
    }

    public void Move() =>
        TweenExt.MoveLocalBy(sceneObject, offset, duration).setEase(TweenEase.InOutSine).setLoopPingPong(-1).setTweenId(ref mainTween);

    /// <summary>Lets the float run out: it finishes this half-swing and one more, then stops.</summary>
    public void Cancel() => mainTween.tween!.Value.setLoopPingPong(1);
}
