using System.Numerics;

namespace TamrinGUI;

/// <summary>The start screen: a hand that strokes toward an end marker, and a hint shown on two labels.</summary>
public sealed class StartPanel : Behaviour
{
    public Transform hand = null!;
    public Transform handEndPos = null!;
    public Label text1 = null!;
    public Label text2 = null!;
    public string text = "";
    [Range(0, 60)] public float moveDuration = 1;
    public TweenID handTween;

    protected override void OnEnable() => MoveHand();

    // A hidden panel's hand stays where it stopped; showing the panel again strokes on from there.
    protected override void OnDisable() => handTween.Cancel();

    public void SetText()
    {
        text1.text = text;
        text2.text = text;
    }

    public void MoveHand()
    {
        Vector3 end = handEndPos.position;
        TweenExt.MoveTo(hand, end, moveDuration).setEase(TweenEase.OutSine).setRepeat(-1).setTweenId(ref handTween);
    }
}
