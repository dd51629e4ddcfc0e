/// <summary>
/// A named handle to one colour property of one material, with the colour last saved. A value: an
/// array of these copies by value, and <see cref="SaveColor"/> on an element of an array saves in place.
/// The material is shared, so changing it changes every renderer that draws with it.
/// </summary>
public struct MaterialColor
{
    public string colorName;
    public Material material;
    public string colorString;
    public Color savedColor;

    public MaterialColor(string colorName, Material material, string colorString, Color savedColor)
    {
        this.colorName = colorName;
        this.material = material;
        this.colorString = colorString;
        this.savedColor = savedColor;
    }

    public readonly Color color
    {
        get => material.GetColor(colorString);
        set => material.SetColor(colorString, value);
    }

    public void SaveColor() => savedColor = color;

    public readonly void RestoreColor() => material.SetColor(colorString, savedColor);
}
