/// <summary>Turns its object about the screen's axis, to show turned UI in the showcase.</summary>
public sealed class ShowcaseSpin : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update() => transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.deltaTime));
}
