/// <summary>
/// The colour editor: a list with one entry per material colour, a mark over the chosen entry, and a
/// colour picker that edits the chosen colour live on its material. Starts hidden with its list built.
/// </summary>
public sealed class CanvasColorPicker : Behaviour
{
    public bool showAssign;
    public ColorPickerWidget picker = null!;
    public CanvasColorList colorList = null!;
    public Transform selectionNode = null!;
    public MaterialColor[] materialColors = [];
    public int selectedIndex;
    public CanvasColorItem? selectedItem;

    [NonSerialized] Action<Color>? onColorChanged;

    public MaterialColor material => materialColors[selectedIndex];

    protected override void Awake()
    {
        Hide();
        InitList();
        picker.colorChanged += onColorChanged ??= OnColorChanged;
    }

    protected override void OnDestroy() => picker.RemoveAllListeners();

    public void InitList()
    {
        colorList.Clear();
        // The entries it chose from are gone with the list; a stale choice would name a destroyed one.
        selectedItem = null;
        for (int i = 0; i < materialColors.Length; i++) colorList.NewEntry(materialColors[i], i);
    }

    public void Reset()
    {
        InitList();
        selectedIndex = 0;
    }

    /// <summary>The chosen material takes the colour at once; so does its entry, if one is chosen. Saved colours stay.</summary>
    public void OnColorChanged(Color _color)
    {
        if (materialColors.Length == 0) return;
        materialColors[selectedIndex].color = _color;
        selectedItem?.SetColor(_color);
    }

    public void Show()
    {
        UpdateSelectionColor();
        colorList.sceneObject.SetActive(true);
    }

    public void Hide()
    {
        picker.sceneObject.SetActive(false);
        selectionNode.sceneObject.SetActive(false);
        colorList.sceneObject.SetActive(false);
    }

    public void ToggleColorList()
    {
        if (colorList.sceneObject.activeSelf) Hide();
        else Show();
    }

    public void UpdateSelectionColor()
    {
        if (materialColors.Length > 0) picker.currentColor = material.color;
    }

    public void ChooseIndex(CanvasColorItem _item)
    {
        selectedItem = _item;
        selectedIndex = _item.index;
        UpdateSelectionColor();
        selectionNode.position = _item.transform.position;
        selectionNode.sceneObject.SetActive(true);
        picker.sceneObject.SetActive(true);
    }

    /// <summary>Every colour's saved copy takes its material's colour now, in place.</summary>
    public void SaveColor()
    {
        for (int i = 0; i < materialColors.Length; i++) materialColors[i].SaveColor();
    }
}
