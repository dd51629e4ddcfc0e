/// <summary>
/// Picks one colour: a hue bar and a saturation × value square to drag in, a swatch and the colour's hex
/// code. Setting <see cref="currentColor"/> moves the marks without telling anyone; a drag tells the
/// listeners of <see cref="colorChanged"/> at every move. Alpha is kept as it was set.
/// </summary>
public sealed class ColorPickerWidget : Behaviour
{
    const int SquareTexels = 32, HueTexels = 64;

    public Image square = null!, hueBar = null!, swatch = null!;
    public RectTransform squareMark = null!, hueMark = null!;
    public Label hexLabel = null!;

    [NonSerialized] float hue, saturation, brightness, alpha = 1;
    [NonSerialized] Texture? squareTexture;
    [NonSerialized] float shownHue = -1;
    [NonSerialized] Image? dragging;

    public event Action<Color>? colorChanged;

    public Color currentColor
    {
        get => WithAlpha(Hsv.ToRgb(hue, saturation, brightness), alpha);
        set
        {
            (hue, saturation, brightness) = Hsv.FromRgb(value);
            alpha = value.a;
            Show();
        }
    }

    public void RemoveAllListeners() => colorChanged = null;

    protected override void Start()
    {
        var bar = new Texture(1, HueTexels, "Hues");
        for (int y = 0; y < HueTexels; y++) bar.SetPixel(0, y, Hsv.ToRgb(y / (HueTexels - 1f), 1, 1));
        bar.Apply();
        hueBar.texture = bar;
        Show();
    }

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
            dragging = square.rectTransform.ContainsScreenPoint(pointer) ? square : hueBar.rectTransform.ContainsScreenPoint(pointer) ? hueBar : null;
        if (!Input.GetMouseButton(0)) dragging = null;
        if (dragging == null) return;
        var at = Fraction(dragging.rectTransform.screenRect, pointer);
        if (dragging == square) (saturation, brightness) = (at.X, at.Y);
        else hue = at.Y;
        Show();
        colorChanged?.Invoke(currentColor);
    }

    void Show()
    {
        if (square == null) return;
        if (hue != shownHue) PaintSquare();
        var colour = currentColor;
        swatch.color = colour;
        hexLabel.text = CanvasColorItem.Hex(colour);
        Place(squareMark, square.rectTransform, new Vector2(saturation, brightness));
        Place(hueMark, hueBar.rectTransform, new Vector2(0.5f, hue));
    }

    void PaintSquare()
    {
        squareTexture ??= new Texture(SquareTexels, SquareTexels, "Saturation and value");
        for (int y = 0; y < SquareTexels; y++)
        for (int x = 0; x < SquareTexels; x++)
            squareTexture.SetPixel(x, y, Hsv.ToRgb(hue, x / (SquareTexels - 1f), y / (SquareTexels - 1f)));
        squareTexture.Apply();
        square.texture = squareTexture;
        shownHue = hue;
    }

    static void Place(RectTransform mark, RectTransform area, Vector2 fraction) =>
        mark.anchoredPosition = area.anchoredPosition + (fraction - new Vector2(0.5f)) * area.size;

    static Vector2 Fraction(Rect rect, Vector2 point) => new(
        rect.width > 0 ? Math.Clamp((point.X - rect.x) / rect.width, 0, 1) : 0,
        rect.height > 0 ? Math.Clamp((point.Y - rect.y) / rect.height, 0, 1) : 0);

    static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
