using System.Numerics;

namespace TamrinGUI;

/// <summary>
/// The start screen: a hand that strokes toward an end marker, and a hint shown on two labels. With a
/// <see cref="handStartPos"/> the stroke runs between the two markers as they are at each step, so a
/// layout that moves them (over a figure, through a resize) carries the hand along; without one it
/// runs from where the hand is when the panel is shown.
/// </summary>
public sealed class StartPanel : Behaviour
{
    public Transform hand = null!;
    public Transform handEndPos = null!;
    public Transform? handStartPos;
    public Label text1 = null!;
    public Label text2 = null!;
    public string text = "";
    [Range(0, 60)] public float moveDuration = 1;
    public TweenID handTween;
    /// <summary>How far along the stroke the hand is, 0…1 (eased), when it runs between markers.</summary>
    [NonSerialized] public float handRatio;
    /// <summary>The time into its stroke at which a hidden panel's hand stopped, for the stroke to go on from there.</summary>
    [NonSerialized] float strokePassed;

    static readonly Action<float, object?> placeAt = static (ratio, panel) =>
    {
        var self = (StartPanel)panel!;
        self.handRatio = ratio;
        self.PlaceHand();
    };

    protected override void OnEnable() => MoveHand();

    // A hidden panel's hand stays where it stopped; showing the panel again strokes on from there.
    protected override void OnDisable()
    {
        strokePassed = handStartPos is not null && handTween.tween is { } stroke ? stroke.passed : 0f;
        handTween.Cancel();
    }

    public void SetText()
    {
        text1.text = text;
        text2.text = text;
    }

    public void MoveHand()
    {
        if (handStartPos is null)
        {
            Vector3 end = handEndPos.position;
            TweenExt.MoveTo(hand, end, moveDuration).setEase(TweenEase.OutSine).setRepeat(-1).setTweenId(ref handTween);
            return;
        }
        // Between markers the hand's point is a time into the stroke, so going on from it keeps the stroke's pace.
        if (strokePassed <= 0f) handRatio = 0;
        PlaceHand();
        TweenExt.Tween(this, 0f, 1f).setTime(moveDuration).setEase(TweenEase.OutSine).setRepeat(-1)
            .setOnUpdate(placeAt, this).setPassed(strokePassed).setTweenId(ref handTween);
        strokePassed = 0f;
    }

    /// <summary>Puts the hand at <see cref="handRatio"/> between the markers where they are now; a layout calls it after moving them.</summary>
    public void PlaceHand()
    {
        if (handStartPos is null) return;
        hand.position = Vector3.Lerp(handStartPos.position, handEndPos.position, handRatio);
    }
}
