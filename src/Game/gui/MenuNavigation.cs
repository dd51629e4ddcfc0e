/// <summary>
/// Works a menu's buttons by keys and gamepad as the mouse does: up and down (arrows, W and S, the
/// d-pad, stick flicks) move a focus ring from button to button, Enter, Space or the pad's A press the
/// one in focus, and the pointer moving over a button brings the focus to it. Left and right (or a
/// sideways flick) hand the focused button and the step to <see cref="adjust"/>, where a setting's
/// row turns its value down or up. Each time the menu shows, the focus starts on the first button.
/// </summary>
public sealed class MenuNavigation : Behaviour
{
    public readonly List<Button> buttons = new();
    public RectTransform? ring;
    public Action<Button, int>? adjust;

    [NonSerialized] readonly StickFlick flick = new();
    [NonSerialized] int focus;
    [NonSerialized] Vector2 lastPointer;
    [NonSerialized] int shownFrame = -1;

    public Button? focused => buttons.Count == 0 ? null : buttons[focus];

    protected override void OnEnable()
    {
        focus = 0;
        lastPointer = Input.mousePosition;
        shownFrame = Time.frameCount;
        PlaceRing();
    }

    protected override void Update()
    {
        // A menu opened by a press (the settings, by Enter on the pause menu) takes its keys from the next frame:
        // that press is not also one on its first button.
        if (buttons.Count == 0 || Time.frameCount == shownFrame) return;
        FollowPointer();
        var stick = flick.Read(Input.leftStick);
        if (Down(Key.UpArrow, Key.W, Key.PadUp) || stick.Y > 0) Move(-1);
        else if (Down(Key.DownArrow, Key.S, Key.PadDown) || stick.Y < 0) Move(1);
        else if (Down(Key.LeftArrow, Key.A, Key.PadLeft) || stick.X < 0) adjust?.Invoke(buttons[focus], -1);
        else if (Down(Key.RightArrow, Key.D, Key.PadRight) || stick.X > 0) adjust?.Invoke(buttons[focus], 1);
        else if (Down(Key.Enter, Key.KeypadEnter, Key.Space) || Input.GetKeyDown(Key.PadSouth)) buttons[focus].onClick.Invoke();
    }

    void FollowPointer()
    {
        var pointer = Input.mousePosition;
        if (pointer == lastPointer) return;
        lastPointer = pointer;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].sceneObject.GetComponent<RectTransform>()!.ContainsScreenPoint(pointer)) continue;
            focus = i;
            PlaceRing();
            return;
        }
    }

    void Move(int step)
    {
        focus = (focus + step + buttons.Count) % buttons.Count;
        PlaceRing();
    }

    void PlaceRing()
    {
        if (buttons.Count == 0 || ring == null) return;
        var target = buttons[focus].sceneObject.GetComponent<RectTransform>()!;
        ring.anchoredPosition = target.anchoredPosition;
        ring.sizeDelta = target.sizeDelta + new Vector2(14, 14);
    }

    static bool Down(Key a, Key b, Key c) => Input.GetKeyDown(a) || Input.GetKeyDown(b) || Input.GetKeyDown(c);
}
