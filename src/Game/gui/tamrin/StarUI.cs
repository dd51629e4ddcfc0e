namespace TamrinGUI;

/// <summary>One star of the win card: hidden until shown, then it grows from nothing while turning once.</summary>
public sealed class StarUI : Behaviour
{
    const float ShowTime = 0.4f;

    public Transform starCore = null!;
    public float showDelay = 0.7f;

    // Made with the component (a copy makes its own), so that its first use in play makes none.
    [NonSerialized] readonly Action show;

    public StarUI() => show = Show;

    protected override void Start() => Hide();

    public void Hide() => starCore.localScale = Vector3.Zero;

    public void Show()
    {
        GameUtil.SpinZ(starCore, 1).setTime(ShowTime);
        TweenExt.ScaleTo(starCore, Vector3.One, ShowTime);
    }

    public void DelayShow()
    {
        Hide();
        TweenExt.After(this, showDelay, show);
    }
}
