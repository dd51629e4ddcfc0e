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
        var banner = UiParts.Rect(stage.screen.transform, "Banner", new Vector2(0.5f, 1f), new Vector2(420, 72), new Vector2(60, -80));
        var card = banner.sceneObject.AddComponent<ProceduralImage>();
        card.drawShape = DrawShape.Rectangle;
        card.rectangle = new RectangleSettings { cornerRadius = new Vector4(36) };
        card.color = new Color(0.1f, 0.11f, 0.16f, 0.92f);
        card.outlineWidth = 2;
        card.outlineColor = GalleryLayout.title.WithAlpha(0.6f);
        var toast = stage.screen.sceneObject.AddComponent<Toast>();
        toast.panel = banner;
        toast.label = UiParts.Label(banner.transform, "Text", "", 32, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, 400);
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
