/// <summary>Keeps a screen-space label over a point of the world, as seen by the main camera.</summary>
public sealed class ShowcaseWorldLabel : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera is null || target is null) return;
        var screen = camera.WorldToScreenPoint(target.position);
        transform.position = new Vector3(screen.X, screen.Y, 0f);
    }
}
