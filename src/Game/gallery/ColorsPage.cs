/// <summary>The colour editor over three materials: pick a colour live, switch schemes, keep them in the data folder.</summary>
public sealed class ColorsPage : GalleryPage
{
    public override string title => "Colour tools";
    /// <summary>
    /// Gallery looks up the page to open first by this key, and prints it after --gallery in the
    /// page count.
    /// </summary>
    public override string key => "colors";
    public override int order => 90;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Choose a colour in the list, drag in the square and the hue bar or click the code and type one: the material changes live. Schemes switch and save.");
        var names = new[] { "Body", "Roof", "Floor" };
        var start = new[] { new Color(1f, 0.5f, 0f), new Color(0.3f, 0.55f, 1f), new Color(0.45f, 0.8f, 0.45f) };
        var colors = new MaterialColor[names.Length];
        // names and start are read by the same index, so they must stay equally long. The cubes
        // stand 1.1 apart, at x = 1.4, 2.5 and 3.6.
        for (int i = 0; i < names.Length; i++)
        {
            var cube = stage.Cube(names[i], new Vector3(1.4f + i * 1.1f, -1.75f, 0f), start[i], 0.8f);
            // The entry takes the cube's shared material, so a colour written to that material
            // shows on the cube.
            colors[i] = new MaterialColor(names[i], cube.sharedMaterial!, Material.BaseColor, start[i]);
        }
        // Cool is Warm with red and blue swapped: Body's (1, 0.5, 0) becomes (0, 0.5, 1), while
        // Floor's (0.45, 0.8, 0.45) stays as it is, its red and blue being equal. The with
        // expression makes new entries, so Warm's saved colours are untouched, yet both schemes
        // point at the same three materials.
        var cool = new ColorSchemeData { name = "Cool", list = colors.Select(c => c with { savedColor = new Color(c.savedColor.b, c.savedColor.g, c.savedColor.r) }).ToArray() };
        var warm = new ColorSchemeData { name = "Warm", list = colors };
        var scheme = ColorEditorPrefab.Build(stage.screen.transform, new Vector2(0.5f, 0.5f), new Vector2(-20, 80), colors, warm, cool);
        var picker = scheme.picker;
        var status = stage.Caption("", new Vector2(80, -230), 18);
        // Open on the first colour, so the list, the square and the hue bar are all there to try.
        picker.Show();
        // Despite its name, ChooseIndex takes an item of the list, not a number.
        picker.ChooseIndex(picker.colorList.itemList[0]);

        void ChooseSecond()
        {
            // The last effect can have hidden the editor, so it is shown again before an item is
            // chosen.
            picker.Show();
            picker.ChooseIndex(picker.colorList.itemList[1]);
        }
        stage.Effect("Choose the second colour", "canvasColorPicker.ChooseIndex(item)", ChooseSecond);
        stage.Effect("Turn its hue", "picker.currentColor = c  // then OnColorChanged(c)", () =>
        {
            // Without a selected item there is no colour to turn, so the second one is chosen
            // first.
            if (picker.selectedItem == null) ChooseSecond();
            var (h, s, v) = Hsv.FromRgb(picker.material.color);
            // A grey or nearly black colour would hardly show a new hue, hence the floors: Floor's
            // green has saturation 0.35 / 0.8 = 0.44 and is raised to 0.5.
            var turned = Hsv.ToRgb(h + 0.15f, MathF.Max(s, 0.5f), MathF.Max(v, 0.6f));
            picker.picker.currentColor = turned;
            picker.OnColorChanged(turned);
        });
        stage.Effect("Next scheme", "colorScheme.Next()", () =>
        {
            // The scheme moves on first, so the index read for the status line is already that of
            // the new scheme.
            scheme.Next();
            status.text = "scheme: " + scheme.dataList[scheme.schemeIndex].name;
        });
        stage.Effect("Save the colours into this scheme", "colorScheme.Save()", scheme.Save);
        // A null path means that nothing was written; otherwise the status line shows the file's
        // name without its folder.
        stage.Effect("Keep the scheme in the data folder", "colorScheme.SaveToDataFolder()", () =>
            status.text = scheme.SaveToDataFolder() is { } path ? "saved " + Path.GetFileName(path) : "not saved: the data folder cannot be written");
        // Last, so that playing the page from its first effect keeps the editor in view.
        stage.Effect("Show or hide the editor", "canvasColorPicker.ToggleColorList()", picker.ToggleColorList);
    }
}
