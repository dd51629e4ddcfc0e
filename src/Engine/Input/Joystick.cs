using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Input;

/// <summary>
/// A floating on-screen stick: pressing the primary pointer (inside <see cref="area"/>, or anywhere when
/// it is null) puts the stick's centre there; dragging gives <see cref="horizontal"/> and
/// <see cref="vertical"/> in −1…1, the offset divided by <see cref="radius"/> pixels and kept inside the
/// unit circle. Releasing returns both to 0. The optional <see cref="background"/> and <see cref="handle"/>
/// are moved to show it, and hidden while idle when <see cref="hideWhenIdle"/> is set.
/// </summary>
public sealed class Joystick : Behaviour
{
    public float radius = 100f;
    public float deadZone;
    public RectTransform? area;
    public RectTransform? background;
    public RectTransform? handle;
    public bool hideWhenIdle = true;
    [NonSerialized] bool held;
    [NonSerialized] Vector2 centre;
    [NonSerialized] Vector2 value;

    public float horizontal => value.X;
    public float vertical => value.Y;
    public Vector2 direction => value;
    public bool isHeld => held;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        var pointer = Core.Input.mousePosition;
        if (Core.Input.GetMouseButtonDown(0) && (area is null || area.ContainsScreenPoint(pointer)))
        {
            held = true;
            centre = pointer;
            Show(true);
        }
        if (held && Core.Input.GetMouseButton(0))
        {
            var offset = (pointer - centre) / MathF.Max(1f, radius);
            float length = offset.Length();
            if (length > 1f) offset /= length;
            value = length < deadZone ? Vector2.Zero : offset;
            Place(handle, centre + value * radius);
        }
        if (held && !Core.Input.GetMouseButton(0)) Release();
    }

    protected override void OnDisable() => Release();

    void Release()
    {
        held = false;
        value = Vector2.Zero;
        Show(false);
    }

    void Show(bool visible)
    {
        Place(background, centre);
        Place(handle, centre);
        if (hideWhenIdle && background is not null) background.sceneObject.SetActive(visible);
    }

    static void Place(RectTransform? target, Vector2 screen)
    {
        if (target is null) return;
        var position = target.transform.position;
        target.transform.position = new Vector3(screen, position.Z);
    }
}
