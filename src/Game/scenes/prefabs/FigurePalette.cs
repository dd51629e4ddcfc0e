/// <summary>
/// The figures' colours by player index (1 is the human). The colour-blind-safe palette keeps every
/// figure apart for any colour vision, by hue and lightness, and each figure also carries its own
/// shape (<see cref="FigureMarks"/>) beside its count and on its rank bar.
/// </summary>
public static class FigurePalette
{
    static readonly Color Human = new(0.22f, 0.5f, 0.95f);
    static readonly Color[] Rivals =
    [
        new(0.92f, 0.3f, 0.3f), new(0.95f, 0.6f, 0.2f), new(0.6f, 0.35f, 0.85f), new(0.3f, 0.75f, 0.45f),
        new(0.9f, 0.4f, 0.7f), new(0.45f, 0.45f, 0.5f), new(0.2f, 0.7f, 0.8f), new(0.7f, 0.55f, 0.3f),
    ];

    static readonly Color SafeHuman = new(0f, 0.45f, 0.7f);
    static readonly Color[] SafeRivals =
    [
        new(0.84f, 0.37f, 0f), new(0.94f, 0.89f, 0.26f), new(0.8f, 0.47f, 0.65f), new(0f, 0.62f, 0.45f),
        new(0.34f, 0.71f, 0.91f), new(0.9f, 0.62f, 0f), new(0.45f, 0.45f, 0.5f), new(0.2f, 0.2f, 0.24f),
    ];

    public static bool colourBlindSafe => PlayerSettings.current.colourBlindPalette;

    public static Color Of(int playerIndex)
    {
        var safe = colourBlindSafe;
        if (playerIndex <= 1) return safe ? SafeHuman : Human;
        var rivals = safe ? SafeRivals : Rivals;
        return rivals[(playerIndex - 2) % rivals.Length];
    }
}
