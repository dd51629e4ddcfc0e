/// <summary>Countdown labels: strings a second apart, started directly or by their event, announcing their end.</summary>
public sealed class CountDownPage : GalleryPage
{
    public override string title => "Countdown";
    public override string key => "countdown";
    public override int order => 82;

    public override void Build(GalleryStage stage)
    {
        stage.Note("One string a second; the end event goes out with the last and the label clears a second later.");
        var direct = Label(stage, "Direct", new Vector2(-60, 120), "3", "2", "1", "Go!");
        var listening = Label(stage, "Listening", new Vector2(180, 120), "Ready", "Set", "Slide!");
        listening.uid = "race";
        var heard = stage.Caption("", new Vector2(60, -40), 26);
        stage.Caption("StartCountDown()", new Vector2(-60, 40), 20);
        stage.Caption("uid \"race\"", new Vector2(180, 40), 20);
        // Captured by the handler below and local to this Build, so the tally begins at 0 each
        // time the page is opened.
        int ends = 0;
        // The count goes up inside the string itself, so the number shown already includes the
        // event being reported.
        TweenExt.Add(direct, GameEvent.CountDownEnd, e => heard.text = $"CountDownEnd from \"{e.data}\" ({++ends} in all)");

        stage.Effect("Count down", "countDownLabel.StartCountDown()", direct.StartCountDown);
        stage.Effect("Start by event", "TweenExt.dispatch(go, GameEvent.CountDownStart)", () => TweenExt.dispatch(direct, GameEvent.CountDownStart));
        // With strings a second apart, 1.5 s falls between two of them and well before the list of
        // four runs out, so the second start meets a count still under way.
        stage.Effect("Start over mid-count", "StartCountDown() again", () =>
        {
            direct.StartCountDown();
            TweenExt.After(direct, 1.5f, direct.StartCountDown);
        });
    }

    /// <summary>
    /// The strings are shown in the order they are passed.
    /// </summary>
    static CountDownLabel Label(GalleryStage stage, string name, Vector2 position, params string[] strings)
    {
        var label = stage.Caption("", position, 72);
        label.color = GalleryLayout.title;
        // The component sits on the caption's own object and gets its text and strings within
        // Build, so both are there before Gallery plays the first effect, which starts a count.
        var count = label.sceneObject.AddComponent<CountDownLabel>();
        count.label = label;
        count.stringList = strings;
        label.sceneObject.name = name;
        return count;
    }
}
