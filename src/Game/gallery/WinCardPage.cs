/*
 * Builds a plain card with a title, lets WinCard.Build turn it into the win card, and offers one
 * effect for each count of stars. An effect writes the score and stars to UIManager's static
 * members, then switches the card off and on, so the card is shown afresh with the new values
 * already in place.
 */
using TamrinGUI;

/// <summary>The win card with its score and stars, as the win panel shows it.</summary>
public sealed class WinCardPage : GalleryPage
{
    public override string title => "Win card and stars";
    public override string key => "wincard";
    public override int order => 80;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Slides up, is squeezed at once and springs back; each star pops in after its own delay.");
        var card = UiParts.Rect(stage.screen.transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(560, 400), new Vector2(0, -40));
        UiParts.Image(card, Color.white, 36);
        // Hidden from the start, so the card first appears when an effect shows it.
        card.sceneObject.SetActive(false);
        UiParts.Label(card.transform, "Title", "Level 7 complete", 52, new Color(0.12f, 0.14f, 0.22f), new Vector2(0.5f, 0.5f), new Vector2(0, 150), 520);
        WinCard.Build(card);
        for (int stars = 1; stars <= 3; stars++)
        {
            // A for loop has one variable for all its passes, so without this copy each effect
            // would see 4, its value after the loop.
            int shown = stars;
            stage.Effect($"Win with {stars} star{(stars > 1 ? "s" : "")}", $"UIManager.totalStar = {stars}; winPanel.SetActive(true)", () =>
            {
                UIManager.totalScore = 1200 * shown;
                UIManager.totalStar = shown;
                // After an earlier win the card is still active, and activating it again would
                // change nothing; switching it off first makes each press a new showing.
                card.sceneObject.SetActive(false);
                card.sceneObject.SetActive(true);
            });
        }
    }
}
