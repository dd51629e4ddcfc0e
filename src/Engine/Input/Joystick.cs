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
    /// <summary>Screen pixels of drag that give a full deflection; below one pixel it counts as one.</summary>
    public float radius = 100f;

    /// <summary>Fraction of <see cref="radius"/> (0–1) under which the stick reads zero; past it the value is not
    /// rescaled, so it jumps from 0 to about the dead zone's size.</summary>
    public float deadZone;

    /// <summary>Where a press may pick the stick up; null: anywhere on screen.</summary>
    public RectTransform? area;

    /// <summary>Moved to the press's point to show the stick's centre; hidden while idle when <see cref="hideWhenIdle"/>.</summary>
    public RectTransform? background;

    /// <summary>Moved to show the deflection; it should sit under <see cref="background"/> if it is to hide with it.</summary>
    public RectTransform? handle;

    /// <summary>Deactivates <see cref="background"/>'s object while the stick is not held.</summary>
    public bool hideWhenIdle = true;
    [NonSerialized] bool held;
    [NonSerialized] Vector2 centre;
    [NonSerialized] Vector2 value;

    /// <summary>Deflection to the right, −1…1; 0 while released or inside the dead zone.</summary>
    public float horizontal => value.X;

    /// <summary>Deflection upwards (screen y up), −1…1; 0 while released or inside the dead zone.</summary>
    public float vertical => value.Y;

    /// <summary>Both deflections, of length at most 1 (not normalised: half a drag reads as half).</summary>
    public Vector2 direction => value;

    /// <summary>True from the press that picked the stick up to its release (or the stick's disabling).</summary>
    public bool isHeld => held;

    /// <inheritdoc/>
    protected override void Start() => Show(false);

    /// <summary>Reads the primary pointer once a frame, on the engine's input (scripted input drives it too).</summary>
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

    /// <summary>A disabled stick lets go: it reads zero and hides, and a press held across is not picked up again.</summary>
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
