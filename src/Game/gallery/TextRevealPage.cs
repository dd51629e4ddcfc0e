/// <summary>Text reveals: a score counting up to its value and a line typed out.</summary>
public sealed class TextRevealPage : GalleryPage
{
    public override string title => "Text reveals";
    public override string key => "text";
    public override int order => 83;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Every text a reveal shows is made when it starts; its frames only pick one, and the last is the exact value or the whole line.");
        // The caption reads "SCORE 0" until the first press, because building the page starts no
        // reveal.
        var score = Reveal(stage, "SCORE 0", new Vector2(0, 80), 56);
        var line = Reveal(stage, "", new Vector2(0, -40), 30);
        // Linear types the line at an even pace; the score keeps the ease its reveal starts with.
        line.ease = TweenEase.Linear;
        stage.Effect("Count up to 12 345", "textReveal.CountUp(\"SCORE \", 12345, 1.2f)", () => score.CountUp("SCORE ", 12345, 1.2f));
        stage.Effect("Type a line out", "textReveal.Typewrite(text, 24)", () => line.Typewrite("Slide into the stack to take it all!", 24));
        // One press ends both reveals, so neither effect needs to know which of them is running.
        stage.Effect("Finish at once", "textReveal.Finish()", () =>
        {
            score.Finish();
            line.Finish();
        });
    }

    /// <summary>
    /// Puts the reveal on the caption's own object and hands it the label to write to, before any
    /// effect can start it.
    /// </summary>
    static TextReveal Reveal(GalleryStage stage, string text, Vector2 position, float fontSize)
    {
        var label = stage.Caption(text, position, fontSize);
        var reveal = label.sceneObject.AddComponent<TextReveal>();
        reveal.label = label;
        return reveal;
    }
}
