/// <summary>One entry of the colour list: a swatch and its hex code with its name; a click chooses it.</summary>
public sealed class CanvasColorItem : Behaviour
{
    public Image mainImage = null!;
    public Label mainLabel = null!;
    public CanvasColorPicker picker = null!;
    public string matName = "";
    public int index;

    public void OnClick() => picker.ChooseIndex(this);

    // The whole row is the entry's button.
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && sceneObject.GetComponent<RectTransform>()!.ContainsScreenPoint(Input.mousePosition)) OnClick();
    }

    public void SetData(string _string, int _idx)
    {
        sceneObject.name = _string;
        matName = _string;
        index = _idx;
    }

    public void SetImageColor(Color _color) => mainImage.color = _color;

    public void SetText(string _string) => mainLabel.text = _string;

    /// <summary>The swatch in the colour, the label its hex code and the name: "#FF7F00 Body".</summary>
    public void SetColor(Color _color)
    {
        SetImageColor(_color);
        SetText(Hex(_color) + " " + matName);
    }

    /// <summary>"#" and two uppercase hex digits each for red, green and blue, each channel held to 0 … 1 and cut down to a whole 0 … 255.</summary>
    public static string Hex(Color c) => $"#{Channel(c.r):X2}{Channel(c.g):X2}{Channel(c.b):X2}";

    static int Channel(float v) => (int)(Math.Clamp(v, 0f, 1f) * 255f);
}
