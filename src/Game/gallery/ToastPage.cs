/// <summary>The toast: a banner that slides down with queued messages, one every half second, and leaves after the last.</summary>
public sealed class ToastPage : GalleryPage
{
    static readonly string[] messages = ["Nice slide!", "Stack of 10", "Rival down", "Three stars", "New best", "Combo ×2"];

    public override string title => "Toast";
    public override string key => "toast";
    public override int order => 84;

    public override void Build(GalleryStage stage)
    {
        stage.Note($"Messages wait in a ring of {Toast.Capacity}; a full ring gives up its oldest. Each shows 0.5 s, the last 1.6 s.");
        // On the page's canvas, centred over the stage and resting under the page's title and notes, so it hides over the screen's top.
        var toast = ToastPrefab.Build(stage.screen.sceneObject, stage.screen.transform.parent!, 420, 72, new Vector2(stage.screen.anchoredPosition.X, -stage.screenTop - 8));
        // Under where the banner rests, so the stage says what it is for before the first message.
        stage.Caption("Messages come down here, one after another", new Vector2(0, 60), 20);
        int next = 0;
        string Next() => messages[next++ % messages.Length];

        stage.Effect("Show a message", "Toast.Show(text)", () => Toast.Show(Next()));
        stage.Effect("Three at once", "Toast.Show × 3", () =>
        {
            for (int i = 0; i < 3; i++) Toast.Show(Next());
        });
        stage.Effect("Twenty at once", "Toast.Show × 20: the newest 15 wait", () =>
        {
            for (int i = 1; i <= 20; i++) Toast.Show($"Message {i}");
        });
        stage.Effect("The time", "toast.Test()", toast.Test);
    }
}
