/// <summary>
/// Picks one colour: a hue bar and a saturation × value square to drag in, a swatch and the colour's hex
/// code. Setting <see cref="currentColor"/> moves the marks without telling anyone; a drag tells the
/// listeners of <see cref="colorChanged"/> at every move. A click on the code starts typing one: hex
/// digits, Backspace, Enter puts it on (and tells the listeners), Escape or a click elsewhere gives up;
/// a code short of six digits is refused with a red flash and the colour stays. Alpha is kept as it was set.
/// </summary>
public sealed class ColorPickerWidget : Behaviour
{
    const int SquareTexels = 32, HueTexels = 64;

    public Image square = null!, hueBar = null!, swatch = null!;
    public RectTransform squareMark = null!, hueMark = null!;
    public Label hexLabel = null!;
    public Image? hexField;
    public Color fieldColor = new(1, 1, 1, 0.06f), typingColor = new(1, 1, 1, 0.2f), refusedColor = new(0.9f, 0.2f, 0.2f, 0.6f);
    public float refusedSeconds = 0.5f;

    [NonSerialized] float hue, saturation, brightness, alpha = 1;
    [NonSerialized] Texture? squareTexture;
    [NonSerialized] float shownHue = -1;
    [NonSerialized] Image? dragging;
    [NonSerialized] readonly char[] typed = new char[6];
    [NonSerialized] int typedCount;
    [NonSerialized] float refusedFor;

    /// <summary>Whether a code is being typed into the hex field.</summary>
    public bool typing { get; private set; }

    /// <summary>The code as typed so far, without its #.</summary>
    public string typedCode => new(typed, 0, typedCount);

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

    protected override void OnDisable()
    {
        if (typing) StopTyping();
    }

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            bool onField = hexField != null && hexField.rectTransform.ContainsScreenPoint(pointer);
            if (onField && !typing) StartTyping();
            else if (!onField && typing) StopTyping();
        }
        if (typing)
        {
            Type();
            return;
        }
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

    void StartTyping()
    {
        typing = true;
        Input.TakeKeyboard(this);
        typedCount = 0;
        refusedFor = 0;
        dragging = null;
        ShowTyped();
    }

    void StopTyping()
    {
        typing = false;
        Input.ReleaseKeyboard(this);
        refusedFor = 0;
        Show();
    }

    void Type()
    {
        if (refusedFor > 0 && (refusedFor -= Time.unscaledDeltaTime) <= 0) ShowTyped();
        if (Input.GetKeyDown(Key.Escape, this)) { StopTyping(); return; }
        if (Input.GetKeyDown(Key.Enter, this) || Input.GetKeyDown(Key.KeypadEnter, this)) { Apply(); return; }
        bool changed = false;
        if (Input.GetKeyDown(Key.Backspace, this) && typedCount > 0) { typedCount--; changed = true; }
        for (var key = Key.A; key <= Key.KeypadEnter; key++)
        {
            if (typedCount == typed.Length) break;
            if (Input.GetKeyDown(key, this) && HexDigit(key) is char digit and not '\0') { typed[typedCount++] = digit; changed = true; }
        }
        if (changed) ShowTyped();
    }

    void Apply()
    {
        if (typedCount < typed.Length)
        {
            refusedFor = refusedSeconds;
            ShowTyped();
            return;
        }
        // The listeners get the typed colour itself, not its trip through hue, saturation and value.
        var typedColor = WithAlpha(Color.FromHex(typedCode), alpha);
        currentColor = typedColor;
        StopTyping();
        colorChanged?.Invoke(typedColor);
    }

    void ShowTyped()
    {
        hexLabel.text = "#" + typedCode + (typedCount < typed.Length ? "_" : "");
        if (hexField != null) hexField.color = refusedFor > 0 ? refusedColor : typingColor;
    }

    static char HexDigit(Key key) => key switch
    {
        >= Key.A and <= Key.F => (char)('A' + (key - Key.A)),
        >= Key.Alpha0 and <= Key.Alpha9 => (char)('0' + (key - Key.Alpha0)),
        >= Key.Keypad0 and <= Key.Keypad9 => (char)('0' + (key - Key.Keypad0)),
        _ => '\0',
    };

    void Show()
    {
        if (square == null) return;
        if (hue != shownHue) PaintSquare();
        var colour = currentColor;
        swatch.color = colour;
        hexLabel.text = CanvasColorItem.Hex(colour);
        if (hexField != null) hexField.color = fieldColor;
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
