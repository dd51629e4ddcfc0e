/// <summary>Opens and closes the colour editor with a key while the game runs.</summary>
public sealed class ColorEditorKey : Behaviour
{
    public Key toggleKey = Key.F6;
    public CanvasColorPicker picker = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(toggleKey)) picker.ToggleColorList();
    }
}
