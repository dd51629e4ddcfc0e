/// <summary>
/// Grows a menu card in a window narrower than the layout it was made for, up to <see cref="most"/>
/// times, so that in a portrait window it still fills most of the width and its text stays readable,
/// while it stays inside the window's height. In a wide window it keeps its size.
/// </summary>
public sealed class MenuFit : Behaviour
{
    public RectTransform card = null!;
    [Range(1, 4)] public float most = 2f;

    [NonSerialized] Canvas? canvas;

    protected override void Start() => canvas = GetComponentInParent<Canvas>();

    protected override void Update()
    {
        if (canvas == null) return;
        var size = card.sizeDelta * canvas.scaleFactor;
        if (size.X <= 0 || size.Y <= 0) return;
        var fit = MathF.Min(0.94f * Screen.width / size.X, 0.94f * Screen.height / size.Y);
        transform.localScale = new Vector3(Math.Clamp(fit, 1f, most));
    }
}
