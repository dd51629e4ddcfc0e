/// <summary>
/// A bar over a value range that jumps (<see cref="SetProgress"/>) or glides (<see cref="AnimateProgress"/>)
/// to a value; the look is the subclass's. It initialises once, when it starts or when first used,
/// whichever is sooner: the look measures itself, the range becomes 0…1 and the bar shows half full.
/// </summary>
public abstract class ProgressBar : Behaviour
{
    public struct ProgressData
    {
        public float rawValue;
        public float min;
        public float max;
        /// <summary>The ratio the look last drew; a glide starts from here.</summary>
        public float tweenRatio;

        public float currentValue
        {
            readonly get => rawValue;
            set => rawValue = Clamp(value);
        }

        /// <summary>Where the value sits in the range, 0…1; 0 when the range is empty.</summary>
        public float ratio
        {
            readonly get => max == min ? 0f : Math.Clamp((rawValue - min) / (max - min), 0f, 1f);
            set => rawValue = Clamp(min + (max - min) * Math.Clamp(value, 0f, 1f));
        }

        readonly float Clamp(float value) => Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    public ProgressData data;
    public TweenID mainTween;
    public TryTrue hasInit;

    static readonly Action<float, object?> draw = static (ratio, bar) => ((ProgressBar)bar!).UpdateUI(ratio);
    static readonly Action<object?> drawEnd = static bar => ((ProgressBar)bar!).UpdateUIEnd();

    public float value => data.currentValue;

    protected override void Start() => Init();

    public void Init()
    {
        if (hasInit.Try()) return;
        InitUI();
        data.min = 0f;
        data.max = 1f;
        SetProgress(0.5f);
    }

    /// <summary>Sets the range; the value is neither clamped into it nor drawn again.</summary>
    public void SetMinMax(float a, float b)
    {
        Init();
        data.min = a;
        data.max = b;
    }

    public void SetProgress(float input)
    {
        Init();
        data.currentValue = input;
        mainTween.Cancel();
        UpdateUI(data.ratio);
    }

    /// <summary>Glides from what is drawn now to the new value in 0.5 s, ease-out-circ, ending a glide still running.</summary>
    public TweenDescr AnimateProgress(float input)
    {
        Init();
        data.currentValue = input;
        return TweenExt.Tween(this, data.tweenRatio, data.ratio).setEase(TweenEase.OutCirc)
            .setOnUpdate(draw, this).setOnComplete(drawEnd, this).setTweenId(ref mainTween);
    }

    /// <summary>Measures the look's full size.</summary>
    public virtual void InitUI() { }

    /// <summary>Draws a ratio; it should keep it in <see cref="ProgressData.tweenRatio"/>.</summary>
    public virtual void UpdateUI(float ratio) { }

    /// <summary>After a glide has finished.</summary>
    public virtual void UpdateUIEnd() { }
}
