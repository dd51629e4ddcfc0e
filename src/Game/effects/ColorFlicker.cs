/// <summary>Blinks a colour, the alpha or the emission colour of the renderer's own material
/// instance, so other objects sharing the material stay as they are.</summary>
public class ColorFlicker : Flicker
{
    public const string BASE = "_BaseColor";
    public const string EMISSION = "_EmissionColor";

    public Renderer mainRenderer = null!;
    public ColorFlickerType type;
    public Color toColor = new(1, 1, 1, 1);
    public float toAlpha;
    public Color toEmissionColor = new(2, 2, 2, 2);
    public Color fromColor;

    public bool isColorType => type == ColorFlickerType.Color;
    public bool isAlphaType => type == ColorFlickerType.Alpha;
    public bool isEmissionType => type == ColorFlickerType.Emission;

    public override void StoreState()
    {
        switch (type)
        {
            case ColorFlickerType.Color:
                fromColor = mainRenderer.material.GetColor(BASE);
                break;
            case ColorFlickerType.Alpha:
                fromColor = mainRenderer.material.GetColor(BASE);
                toColor = fromColor.WithAlpha(toAlpha);
                break;
            case ColorFlickerType.Emission:
                fromColor = mainRenderer.material.GetColor(EMISSION);
                break;
        }
    }

    public override void UpdateState()
    {
        switch (type)
        {
            case ColorFlickerType.Color or ColorFlickerType.Alpha:
                mainRenderer.material.SetColor(BASE, stateOn ? toColor : fromColor);
                break;
            case ColorFlickerType.Emission:
                mainRenderer.material.SetColor(EMISSION, stateOn ? toEmissionColor : fromColor);
                break;
        }
    }

    /// <summary>Takes the emission colour of the shared asset, not of this object's instance.</summary>
    public void ResetEmission() => toEmissionColor = mainRenderer.sharedMaterial!.GetColor(EMISSION);
}
