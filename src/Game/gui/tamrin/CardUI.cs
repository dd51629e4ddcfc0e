namespace TamrinGUI;

/// <summary>
/// The win card: each time the win panel shows, it reads the level's score and stars, slides up from
/// far below the screen, is squeezed at once to a narrow, tall card and springs back to its width
/// with an elastic wobble, while its score counts up from 0 and its stars pop in one after another.
/// </summary>
public sealed class CardUI : Behaviour
{
    /// <summary>What the score's number follows on the card.</summary>
    public const string ScorePrefix = "SCORE ";

    const float CountTime = 1.2f, SlideTime = 0.3f, SqueezeTime = 0.02f, SpringDelay = 0.2f, SpringTime = 1f, Squeezed = 0.4f;

    public Label scoreLabel = null!;
    public TextReveal scoreReveal = null!;
    public StarUI[] stars = [];
    public Vector3 endPos;
    public StretchTween scaleTween = StretchTween.LockZ();

    protected override void Awake()
    {
        endPos = Vector3.Zero;
        scaleTween.BindTo(sceneObject);
    }

    protected override void OnEnable()
    {
        UpdateScore();
        UpdateStars();
        MoveToEnd();
    }

    public void UpdateScore() => scoreReveal.CountUp(ScorePrefix, (int)MathF.Round(UIManager.totalScore), CountTime);

    public void UpdateStars()
    {
        for (int i = 0; i < stars.Length; i++)
        {
            if (UIManager.totalStar > i) stars[i].DelayShow();
            else stars[i].Hide();
        }
    }

    public void MoveToEnd()
    {
        transform.localPosition = new Vector3(0, -2 * Screen.height, 0);
        TweenExt.MoveLocalTo(transform, endPos, SlideTime).setEase(TweenEase.OutSine);
        scaleTween.LeanToX(Squeezed)?.setTime(SqueezeTime);
        scaleTween.LeanToX(1)?.setDelay(SpringDelay).setTime(SpringTime).setEase(TweenEase.OutElastic);
    }
}
