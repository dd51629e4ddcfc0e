/// <summary>
/// The foot of a procedurally walking leg: it stays planted in the world until the hip has moved
/// more than <see cref="moveDelta"/> past it, then steps quickly to land ahead of the hip. A leg
/// steps only while no leg of its <see cref="legs"/> group is stepping, so a group walks in turns.
/// </summary>
public sealed class Leg : Behaviour
{
    const float StepTime = 0.1f, Overshoot = 0.8f, Scatter = 0.2f;

    public Transform hip = null!;
    public Transform feet = null!;
    public Leg[] legs = [];
    public float moveDelta = 0.5f;
    public Vector3 hipCastPos;
    public float moveDeltaSqr;
    public TweenID moveTween;

    public bool isMoving => moveTween.isTweening;
    public Vector3 deltaPos => hipCastPos - feet.position;

    protected override void Start()
    {
        feet.SetParent(null, true);
        moveDeltaSqr = moveDelta * moveDelta;
    }

    protected override void Update()
    {
        HipCast();
        CheckMoveFeet();
    }

    public void HipCast()
    {
        var hipPosition = hip.position;
        hipCastPos = new Vector3(hipPosition.X, feet.position.Y, hipPosition.Z);
    }

    public void CheckMoveFeet()
    {
        if (!AnyLegMoving() && deltaPos.LengthSquared() > moveDeltaSqr) MoveFeet();
    }

    public bool AnyLegMoving()
    {
        foreach (var leg in legs)
            if (leg.isMoving) return true;
        return false;
    }

    public void MoveFeet()
    {
        var towardHip = Vector3.Normalize(deltaPos);
        var landing = hipCastPos + towardHip * moveDelta * Overshoot + RandomOffset(Scatter);
        TweenExt.MoveTo(feet, landing, StepTime).setTweenId(ref moveTween);
    }

    public static Vector3 RandomOffset(float radius)
    {
        var point = Rand.insideUnitCircle;
        return new Vector3(point.X * radius, 0, point.Y * radius);
    }
}
