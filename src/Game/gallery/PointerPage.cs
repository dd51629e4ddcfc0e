/// <summary>The on-screen finger that mirrors the player's touch, for recordings and demonstrations.</summary>
public sealed class PointerPage : GalleryPage
{
    public override string title => "Touch pointer";
    public override string key => "pointer";
    public override int order => 86;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Press or drag anywhere: the finger appears, presses down, follows and fades 0.6 s after it is back.");
        // Built once under the page's screen; the effect drives this same pointer at every press.
        var pointer = PointerPrefab.Build(stage.screen.transform);
        stage.Effect("Burst the ring here", "ClickGrow(); SetVisual(true); ClickAnimation()", () =>
        {
            // The pointer is moved before it is shown, so it appears in place, 60 units right of
            // the screen's own position.
            pointer.transform.position = stage.screen.transform.position + new Vector3(60, 0, 0);
            pointer.ClickGrow();
            pointer.SetVisual(true);
            pointer.ClickAnimation();
            // Holds the press for 0.35 s before the finger springs back and fades.
            TweenExt.After(pointer, 0.35f, () =>
            {
                pointer.RecoverAnimation();
                pointer.ClickFade();
            });
        });
    }
}
