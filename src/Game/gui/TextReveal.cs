/// <summary>
/// Reveals a label's text over time: a number counting up to its value (<see cref="CountUp"/>) or a
/// line typed out letter by letter (<see cref="Typewrite"/>). A count is written into the label's own
/// room step by step (<see cref="Label.ReserveText"/> makes it ahead), and every text of a typed line
/// is made when it starts, so no frame of a reveal makes anything. The last text shown is always the
/// whole one, the exact value or the full line, however the frames fall.
/// </summary>
public sealed class TextReveal : Behaviour
{
    public Label label = null!;
    public TweenEase ease = TweenEase.OutQuad;
    /// <summary>On real time, so it runs under slow motion and a paused game's menus.</summary>
    public bool realTime = true;

    [NonSerialized] string[] steps = [];
    [NonSerialized] int stepCount, shown = -1;
    /// <summary>The most characters a count's number takes (a sign and ten digits).</summary>
    public const int CountDigits = 11;

    // A count's prefix and value; null while a typed line is shown.
    [NonSerialized] string? countPrefix;
    [NonSerialized] long countValue;
    [NonSerialized] double start;
    [NonSerialized] float duration;

    /// <summary>Raised once when the whole text is shown.</summary>
    public event Action? finished;

    public bool isRevealing { get; private set; }

    /// <summary>The last text of the reveal under way or ended: the exact value or the full line.</summary>
    public string finalText =>
        countPrefix != null ? string.Concat(countPrefix, countValue.ToString(System.Globalization.CultureInfo.InvariantCulture))
        : stepCount > 0 ? steps[stepCount - 1] : "";

    /// <summary>Counts from 0 up to <paramref name="value"/> over <paramref name="seconds"/>, in at most <paramref name="maxSteps"/> visible steps, each shown as <paramref name="prefix"/> and the number.</summary>
    public void CountUp(string prefix, int value, float seconds, int maxSteps = 60)
    {
        // The magnitude is taken as a long: int.MinValue has none as an int.
        int count = (int)Math.Max(1, Math.Min(Math.Abs((long)value), maxSteps)) + 1;
        stepCount = count;
        shown = -1;
        countPrefix = prefix;
        countValue = value;
        Begin(seconds);
    }

    /// <summary>Types <paramref name="text"/> out at <paramref name="charactersPerSecond"/>, from nothing to the whole line.</summary>
    public void Typewrite(string text, float charactersPerSecond)
    {
        Prepare(text.Length + 1);
        for (int i = 0; i <= text.Length; i++) steps[i] = text[..i];
        Begin(charactersPerSecond > 0 ? text.Length / charactersPerSecond : 0f);
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Finish()
    {
        if (!isRevealing) return;
        isRevealing = false;
        Show(stepCount - 1);
        finished?.Invoke();
    }

    protected override void Update()
    {
        if (!isRevealing) return;
        float t = duration > 0 ? (float)((Now() - start) / duration) : 1f;
        if (t >= 1f)
        {
            Finish();
            return;
        }
        float eased = ease == TweenEase.Linear ? t : Easing.Evaluate(ease, t);
        Show(Math.Clamp((int)(eased * (stepCount - 1)), 0, stepCount - 2));
    }

    void Prepare(int count)
    {
        if (steps.Length < count) steps = new string[count];
        stepCount = count;
        shown = -1;
        countPrefix = null;
    }

    void Begin(float seconds)
    {
        duration = seconds;
        start = Now();
        isRevealing = true;
        Show(0);
    }

    void Show(int step)
    {
        if (step == shown) return;
        shown = step;
        if (countPrefix != null) WriteCount(countValue * step / (stepCount - 1));
        else label.text = steps[step];
    }

    void WriteCount(long number)
    {
        var prefix = countPrefix!;
        Span<char> text = stackalloc char[prefix.Length + CountDigits];
        prefix.CopyTo(text);
        number.TryFormat(text[prefix.Length..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        label.WriteText(text[..(prefix.Length + digits)]);
    }

    double Now() => realTime ? Time.unscaledTimeAsDouble : Time.timeAsDouble;
}
