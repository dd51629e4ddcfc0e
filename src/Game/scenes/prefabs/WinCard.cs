using TamrinGUI;

/// <summary>The win card's inside: three star slots (grey, with gold stars that pop in one after another) and the score line.</summary>
public static class WinCard
{
    const float StarSize = 92, StarSpacing = 110, FirstStarDelay = 0.45f, StarStagger = 0.25f;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Slot = new(0.86f, 0.87f, 0.91f);
    static readonly Color Gold = new(1f, 0.78f, 0.18f);
    static readonly Color GoldRim = new(0.72f, 0.42f, 0.05f);
    static readonly Color Ink = new(0.12f, 0.14f, 0.22f);

    public const string Star = "★";

    public static CardUI Build(RectTransform card)
    {
        var ui = card.sceneObject.AddComponent<CardUI>();
        ui.stars = new StarUI[3];
        for (int i = 0; i < ui.stars.Length; i++)
        {
            var position = new Vector2((i - 1) * StarSpacing, 70 + (i == 1 ? 14 : 0));
            UiParts.Label(card.transform, "StarSlot", Star, StarSize, Slot, Centre, position, StarSize * 1.4f);
            var gold = UiParts.Label(card.transform, "Star", Star, StarSize, Gold, Centre, position, StarSize * 1.4f);
            gold.outlineWidth = 3;
            gold.outlineColor = GoldRim;
            var star = gold.sceneObject.AddComponent<StarUI>();
            star.starCore = gold.transform;
            star.showDelay = FirstStarDelay + StarStagger * i;
            ui.stars[i] = star;
        }
        ui.scoreLabel = UiParts.Label(card.transform, "Score", CardUI.ScorePrefix + "0", 44, Ink, Centre, new Vector2(0, -28), 520);
        // The score counts up in the label's own room, made now: the card first shows at the level's end.
        ui.scoreLabel.ReserveText(CardUI.ScorePrefix.Length + TextReveal.CountDigits);
        ui.scoreReveal = ui.scoreLabel.sceneObject.AddComponent<TextReveal>();
        ui.scoreReveal.label = ui.scoreLabel;
        return ui;
    }
}
