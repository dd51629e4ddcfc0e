/// <summary>
/// A label that steps through <see cref="stringList"/> one second apart: the first string at once, then
/// one a second. When the last one shows, <see cref="endEvent"/> goes out on the tween event channel
/// with <see cref="uid"/> as its data, and the label is cleared a second later. With a
/// <see cref="uid"/> the label also starts on every dispatch of <see cref="startEvent"/>.
/// </summary>
public sealed class CountDownLabel : Behaviour
{
    public Label label = null!;
    public string[] stringList = [];
    public string uid = "";
    public GameEvent startEvent = GameEvent.CountDownStart;
    public GameEvent endEvent = GameEvent.CountDownEnd;
    public int index;
    public TweenID countDownTween;

    static readonly Action<object?> nextText = static s => ((CountDownLabel)s!).UpdatedText();
    static readonly Action<object?> clearText = static s => ((CountDownLabel)s!).label.text = "";

    public bool listenToEvent => !string.IsNullOrEmpty(uid);

    // When it starts rather than at creation: a builder sets the uid after adding the component.
    protected override void Start()
    {
        if (listenToEvent) TweenExt.Add(this, startEvent, StartCountDown);
    }

    /// <summary>Starts over from the first string, ending a countdown still running.</summary>
    public void StartCountDown()
    {
        index = 0;
        TweenExt.After(this, 1f, nextText, this).setRepeat(Math.Max(1, stringList.Length)).setTweenId(ref countDownTween);
        UpdatedText();
    }

    public void UpdatedText()
    {
        if (index >= stringList.Length) return;
        label.text = stringList[index];
        index++;
        if (index == stringList.Length) OnCountDownEnd();
    }

    public void OnCountDownEnd()
    {
        TweenExt.After(this, 1f, clearText, this).setTweenId(ref countDownTween);
        TweenExt.dispatch(this, endEvent, uid);
    }

    /// <summary>Starts only for an event meant for this label: one whose data is its <see cref="uid"/>.</summary>
    public void OnStartEvent(TweenEvent e)
    {
        if (listenToEvent && e.data is string id && id == uid) StartCountDown();
    }
}
