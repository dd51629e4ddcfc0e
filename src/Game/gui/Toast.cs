/// <summary>
/// One message banner for the scene: <see cref="Show"/> queues a message; the banner slides down,
/// shows waiting messages one every 0.5 s in the order given and slides back up 1.6 s after the last.
/// The ring holds <see cref="Capacity"/> waiting messages; a message given to a full ring pushes out
/// the oldest waiting one, so the newest are kept and still shown in order. The banner and its messages go
/// with the toast: disabled or destroyed (alone or with its scene) while out, it is put away at once with
/// nothing left waiting, so no message of a level is shown over the next.
/// </summary>
public sealed class Toast : SceneSingleton<Toast>
{
    public const int Capacity = 15;
    public const float TickTime = 0.5f, HoldTime = 1.6f;

    public Label label = null!;
    public RectTransform panel = null!;
    public Vector3 visiblePos;
    public float moveOffset = 60;
    public TweenID showTween, hideTween, delayTween, showNextTween;
    [NonSerialized] public string[] stringArray = new string[Capacity];
    [NonSerialized] public int strReadPointer = -1;
    [NonSerialized] public int strWritePointer = -1;
    [NonSerialized] public int remainCount;

    static readonly Action<object?> tick = static s => ((Toast)s!).ShowNextOrHide();
    static readonly Action<object?> hide = static s => ((Toast)s!).HidePanel();

    // Made with the banner, so its first message in a level makes none.
    [NonSerialized] readonly Claim claim;

    public Toast() => claim = new Claim(PutAway);

    public Vector3 invisiblePos => visiblePos + new Vector3(0, 1, 0) * moveOffset;
    public string currentStr => stringArray[strReadPointer];

    /// <summary>How far the banner is down, 0 hidden to 1 at rest (held at 1 through the bounce of its arrival).</summary>
    public float shownFraction => moveOffset > 0 ? Math.Clamp((invisiblePos.Y - panel.transform.localPosition.Y) / moveOffset, 0f, 1f) : 0f;

    protected override void Start()
    {
        // Hidden a whole banner height up, so not an edge of it peeks in at the top of the screen.
        moveOffset = panel.size.Y;
        visiblePos = panel.transform.localPosition;
        panel.transform.localPosition = invisiblePos;
        panel.sceneObject.SetActive(true);
        ClearPointer();
    }

    /// <summary>Queues a message on the scene's toast; without one, nothing happens.</summary>
    public static void Show(string _str) => instance?.ShowMessage(_str);

    public void ShowMessage(string _str)
    {
        Claims.Hold(this, claim);
        AddStr(_str);
        if (delayTween.isNotTweening)
        {
            ShowPanel();
            ShowNextOrHide();
        }
        if (showNextTween.isNotTweening) TweenExt.Every(this, TickTime, tick, this).setTweenId(ref showNextTween);
    }

    public void AddStr(string _str)
    {
        if (remainCount == Capacity) strReadPointer = Next(strReadPointer);
        else remainCount++;
        strWritePointer = Next(strWritePointer);
        stringArray[strWritePointer] = _str;
    }

    public void ShowNextOrHide()
    {
        if (remainCount == 0) return;
        remainCount--;
        strReadPointer = Next(strReadPointer);
        label.text = currentStr;
        TweenExt.After(this, HoldTime, hide, this).setTweenId(ref delayTween);
    }

    public void ShowPanel()
    {
        panel.transform.localPosition = invisiblePos;
        TweenExt.MoveLocalTo(panel.transform, visiblePos, 0.5f).setEase(TweenEase.OutElastic).setTweenId(ref showTween);
    }

    /// <summary>Slides the banner away and empties the ring; a message that came in since the last tick is shown instead.</summary>
    public void HidePanel()
    {
        if (remainCount > 0)
        {
            ShowNextOrHide();
            return;
        }
        ClearPointer();
        Claims.Drop(claim);
        panel.transform.localPosition = visiblePos;
        TweenExt.MoveLocalTo(panel.transform, invisiblePos, 0.2f).setEase(TweenEase.InBack).setTweenId(ref hideTween);
    }

    void PutAway()
    {
        showTween.Cancel();
        hideTween.Cancel();
        delayTween.Cancel();
        showNextTween.Cancel();
        remainCount = 0;
        ClearPointer();
        if (!panel.isDestroyed) panel.transform.localPosition = invisiblePos;
    }

    public void ClearPointer()
    {
        strReadPointer = -1;
        strWritePointer = -1;
    }

    public void Test() => ShowMessage(DateTime.Now.ToString("hh:mm:ss"));

    static int Next(int pointer) => pointer == Capacity - 1 ? 0 : pointer + 1;
}
