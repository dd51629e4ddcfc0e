/// <summary>
/// Keeps a screen element over a scene object: every frame the target's world position is projected
/// by the main camera and the element goes there, moved by <see cref="offset"/> (x and y in screen
/// pixels). It runs once the camera rig has placed the camera, after every late update, so the
/// element sits on the object as drawn, through camera glides, shakes and resizes alike.
/// </summary>
public sealed class GUIFollowSceneGO : CameraPlacedBehaviour
{
    public Transform target = null!;
    public Vector3 offset;
    [NonSerialized] public Camera? mainCam;
    public Vector3 screenPos;

    /// <summary>Part of the screen's height kept clear at the top (0: none): an element that would reach into it is pushed down.</summary>
    public float topMargin;

    protected override void Start() => mainCam = Camera.main;

    protected override void Place() => EditorUpdate();

    /// <summary>Places the element with the camera that is main right now.</summary>
    public void EditorUpdate()
    {
        if (Camera.main is { } camera) Place(new ScreenProjection(mainCam = camera));
    }

    public void Place(in ScreenProjection view)
    {
        screenPos = view.Project(target.position);
        transform.position = new Vector3(screenPos.X + offset.X, screenPos.Y + offset.Y, 0);
        if (topMargin <= 0 || sceneObject.GetComponent<RectTransform>() is not { } rect) return;
        float over = rect.screenRect.yMax - Screen.height * (1 - topMargin);
        if (over > 0) transform.position -= new Vector3(0, over, 0);
    }
}
