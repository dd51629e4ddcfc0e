/// <summary>Steers the human's figure with the gamepad's left stick: each flick is one slide, handed on as a swipe.</summary>
public sealed class StickInput : Behaviour
{
    public SwipeInput swipe = null!;

    [NonSerialized] readonly StickFlick flick = new();

    protected override void Update()
    {
        var direction = flick.Read(Input.leftStick);
        if (direction != Vector2.Zero) swipe.OnDelta(direction);
    }
}
