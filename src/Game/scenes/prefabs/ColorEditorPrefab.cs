/// <summary>
/// The colour editor panel: the list of colours on the left, the picker (saturation × value square, hue
/// bar, swatch and hex code) on the right, and a scheme switcher over both. It starts hidden.
/// </summary>
public static class ColorEditorPrefab
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color panel = new(0.14f, 0.15f, 0.2f, 0.94f);
    static readonly Color text = new(0.88f, 0.9f, 0.95f);

    /// <summary>
    /// The editor over a level's shared materials, on a canvas of its own above the panels, opened with
    /// F6; the schemes kept in the data folder come after the level's own colours, and a kept "Level" replaces those. Next and Save sit under it.
    /// </summary>
    public static SceneObject InLevel()
    {
        var root = new SceneObject("ColourEditorCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280, 720);
        canvas.sortingOrder = 10;
        // A kept scheme is matched to these materials by `Material.name`, in the lookup handed to
        // `LoadFromDataFolder`, not by the labels paired with them here. A name outside this array
        // resolves to null there.
        var materials = new[] { ("Floor", GameAssets.tile), ("Piece", GameAssets.piece), ("Piece band", GameAssets.pieceBand), ("Face", GameAssets.face), ("Eyes", GameAssets.eyeWhite) };
        // Each entry takes the base colour its shared material holds at this moment, so colours
        // set on the materials before this call become the "Level" scheme, and later ones do not.
        var colors = materials.Select(m => new MaterialColor(m.Item1, m.Item2, Material.BaseColor, m.Item2.GetColor(Material.BaseColor))).ToArray();
        // One array serves twice: as the colours the picker edits and as the list of the "Level"
        // scheme.
        var scheme = Build(root.transform, Centre, new Vector2(0, 30), colors, new ColorSchemeData { name = "Level", list = colors });
        // A kept "Level" scheme is the player's own look: it is put on as the level opens, over the theme.
        scheme.loadOnStart = scheme.LoadFromDataFolder(name => materials.Select(m => m.Item2).FirstOrDefault(m => m.name == name)) > 0;
        var picker = scheme.picker;
        // The buttons hang from the colour list, so they show and hide with the editor. At x -70
        // and 70, each 120 wide, they span -130 to -10 and 10 to 130, inside the list's 300.
        var row = picker.colorList.sceneObject.transform;
        UiParts.Button(row, "Next", new Color(0.3f, 0.45f, 0.8f), new Vector2(0.5f, 0f), new Vector2(-70, 30), new Vector2(120, 40), 22).onClick.AddListener(scheme.Next);
        UiParts.Button(row, "Save", new Color(0.3f, 0.65f, 0.4f), new Vector2(0.5f, 0f), new Vector2(70, 30), new Vector2(120, 40), 22).onClick.AddListener(() =>
        {
            scheme.Save();
            scheme.SaveToDataFolder();
        });
        // The key component sits on the canvas object, outside the panel, so hiding the panel does
        // not deactivate it.
        root.AddComponent<ColorEditorKey>().picker = picker;
        return root;
    }

    /// <summary>
    /// Nothing here assigns `scheme.picker`, yet `InLevel` reads it as soon as this returns, so the
    /// scheme must have its picker by then.
    /// </summary>
    public static ColorScheme Build(Transform parent, Vector2 anchor, Vector2 position, MaterialColor[] colors, params ColorSchemeData[] schemes)
    {
        var root = UiParts.Rect(parent, "Colour editor", anchor, new Vector2(600, 360), position);
        // The panel is inactive while its parts are added and wired, so whatever runs on
        // activation finds the references below already set.
        root.sceneObject.SetActive(false);

        // The list covers x -290 to 10 and the picker 20 to 300, which leaves a gap of 10 within
        // the 600 wide panel.
        var list = UiParts.Rect(root.transform, "Colour list", Centre, new Vector2(300, 340), new Vector2(-140, 0));
        UiParts.Image(list, panel, 14);
        var colorList = list.sceneObject.AddComponent<CanvasColorList>();
        colorList.itemTemplate = Item(list.transform);

        // Slightly larger than a 280 by 34 entry, and translucent, so the marked entry stays
        // readable. Its position is left to the picker.
        var marker = UiParts.Rect(root.transform, "Selection", Centre, new Vector2(292, 36), Vector2.Zero);
        UiParts.Pill(marker, new Color(1f, 0.85f, 0.4f, 0.35f), 10);

        var widget = Widget(root.transform);
        var picker = root.sceneObject.AddComponent<CanvasColorPicker>();
        (picker.picker, picker.colorList, picker.selectionNode, picker.materialColors) = (widget, colorList, marker.transform, colors);
        // The template is made before the picker exists, so its link is filled in here, before the
        // panel is activated.
        colorList.itemTemplate.GetComponent<CanvasColorItem>()!.picker = picker;
        var scheme = root.sceneObject.AddComponent<ColorScheme>();
        scheme.dataList = schemes;
        root.sceneObject.SetActive(true);
        return scheme;
    }

    static SceneObject Item(Transform list)
    {
        var rect = UiParts.Rect(list, "Colour entry", new Vector2(0.5f, 1f), new Vector2(280, 34), new Vector2(0, -30));
        // The entry's own flag stays off when the panel is activated, so the template never
        // appears as a row itself.
        rect.sceneObject.SetActive(false);
        var item = rect.sceneObject.AddComponent<CanvasColorItem>();
        var swatch = UiParts.Rect(rect.transform, "Swatch", new Vector2(0f, 0.5f), new Vector2(26, 26), new Vector2(20, 0));
        item.mainImage = UiParts.Image(swatch, Color.white, 6);
        item.mainLabel = UiParts.Label(rect.transform, "Name", "", 18, text, Centre, new Vector2(22, 0), 230);
        item.mainLabel.alignment = TextAnchor.MiddleLeft;
        UiParts.Image(rect, new Color(1, 1, 1, 0.04f), 8);
        return rect.sceneObject;
    }

    static ColorPickerWidget Widget(Transform root)
    {
        var area = UiParts.Rect(root, "Colour picker", Centre, new Vector2(280, 340), new Vector2(160, 0));
        UiParts.Image(area, panel, 14);
        var widget = area.sceneObject.AddComponent<ColorPickerWidget>();
        widget.square = UiParts.Image(UiParts.Rect(area.transform, "Saturation and value", Centre, new Vector2(190, 190), new Vector2(-25, 30)), Color.white, 4);
        widget.hueBar = UiParts.Image(UiParts.Rect(area.transform, "Hue", Centre, new Vector2(26, 190), new Vector2(105, 30)), Color.white, 4);
        // The marks come after the square and the bar so that they are drawn over them. The hue
        // mark, 34 wide on a bar of 26, sticks out 4 on either side.
        widget.squareMark = Mark(area.transform, new Vector2(14, 14));
        widget.hueMark = Mark(area.transform, new Vector2(34, 6));
        widget.swatch = UiParts.Image(UiParts.Rect(area.transform, "Swatch", Centre, new Vector2(56, 40), new Vector2(-92, -115)), Color.white, 8);
        widget.hexField = UiParts.Image(UiParts.Rect(area.transform, "Hex field", Centre, new Vector2(170, 40), new Vector2(30, -115)), widget.fieldColor, 8);
        widget.hexLabel = UiParts.Label(area.transform, "Hex", "#FFFFFF", 26, text, Centre, new Vector2(30, -115), 170);
        return widget;
    }

    static RectTransform Mark(Transform parent, Vector2 size)
    {
        var mark = UiParts.Rect(parent, "Mark", Centre, size, Vector2.Zero);
        // A radius of half the height turns the 14 by 14 mark into a disc and gives the 34 by 6
        // one rounded ends.
        var ring = UiParts.Pill(mark, Color.white, size.Y * 0.5f);
        // A press on the mark must reach the square or bar beneath it, or the colour could not be
        // dragged from where it stands.
        ring.raycastTarget = false;
        return mark;
    }
}
