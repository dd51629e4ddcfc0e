/// <summary>
/// Keeps a screen element over a scene object: every frame the target's world position is projected
/// by the main camera and the element goes there, moved by <see cref="offset"/> (x and y in screen
/// pixels). It runs late in the frame, after the camera and the tweens have moved, so the element
/// sits on the object as drawn, through camera glides and window resizes alike.
/// </summary>
public sealed class GUIFollowSceneGO : Behaviour
{
    public Transform target = null!;
    public Vector3 offset;
    [NonSerialized] public Camera? mainCam;
    public Vector3 screenPos;

    protected override void Start() => mainCam = Camera.main;

    protected override void LateUpdate() => Follow(mainCam ??= Camera.main);

    /// <summary>Places the element with the camera that is main right now.</summary>
    public void EditorUpdate() => Follow(Camera.main);

    void Follow(Camera? camera)
    {
        if (camera == null) return;
        screenPos = camera.WorldToScreenPoint(target.position);
        transform.position = new Vector3(screenPos.X + offset.X, screenPos.Y + offset.Y, 0);
    }
}
