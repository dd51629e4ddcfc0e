/// <summary>
/// Keeps one figure's colour, from <see cref="FigurePalette"/>, on whatever shows it (its body, ring, trails
/// and dust; or its count, bar and see-through outline) and its shape marks shown only with the
/// colour-blind-safe palette. What it holds was built in the palette of the moment; when the palette is
/// switched in the settings, everything is repainted in that frame, and on enabling when it was switched
/// while this was off. Nothing runs in between.
/// </summary>
public sealed class FigureTint : Behaviour
{
    public int playerIndex = 1;

    /// <summary>Each lays the figure's colour on one thing, in the shade that thing wears.</summary>
    public readonly List<Action<Color>> painters = new();

    /// <summary>Shown with the colour-blind-safe palette only.</summary>
    public readonly List<SceneObject> marks = new();

    [NonSerialized] bool paintedSafe;
    [NonSerialized] Action<PlayerSettings>? settingsChanged;

    protected override void Awake() => paintedSafe = FigurePalette.colourBlindSafe;

    protected override void OnEnable()
    {
        PlayerSettings.changed += settingsChanged ??= Paint;
        Paint(PlayerSettings.current);
    }

    protected override void OnDisable() => PlayerSettings.changed -= settingsChanged;

    void Paint(PlayerSettings settings)
    {
        if (settings.colourBlindPalette == paintedSafe) return;
        paintedSafe = settings.colourBlindPalette;
        var color = FigurePalette.Of(playerIndex);
        foreach (var paint in painters) paint(color);
        foreach (var mark in marks) mark.SetActive(paintedSafe);
    }
}
