/*
 * Checks the colour editor: picking and typing colours, stepping through schemes, and keeping
 * schemes as JSON files in the data folder. The nested Editor builds a small editor over two
 * materials of its own, while the level tests find the one that the scene creates. A colour
 * travels from the picker to a material, from there into a scheme's list with Save, and to disk
 * with SaveToDataFolder; loading takes a function that turns material names back into materials. A
 * host has to exist before an editor is built. Tests that read log messages swap the static
 * EngineLog.sink and put it back in a finally block.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

public class ColorToolsTests
{
    /// <summary>
    /// An editor on a canvas of its own. Scheme i paints Body with red i/10 and Roof with green
    /// i/10, so scheme 0 is black throughout and scheme 2 has red 0.2 on Body. With zero schemes
    /// the list starts empty, and whatever is in it later came from files.
    /// </summary>
    sealed class Editor
    {
        public readonly ColorScheme scheme;
        public readonly Material[] materials;

        public Editor(int schemes = 3)
        {
            materials = [new Material(Shader.lit, "Body"), new Material(Shader.lit, "Roof")];
            materials[0].SetColor(Material.BaseColor, new Color(1f, 0.5f, 0f));
            materials[1].SetColor(Material.BaseColor, new Color(0.2f, 0.4f, 0.6f));
            var data = Enumerable.Range(0, schemes).Select(i => new ColorSchemeData
            {
                name = "Scheme " + i,
                list = [new("Body", materials[0], Material.BaseColor, new Color(i / 10f, 0, 0)), new("Roof", materials[1], Material.BaseColor, new Color(0, i / 10f, 0))],
            }).ToArray();
            // White here differs from what the materials hold, so a test can tell that the entries
            // show the materials' real colours.
            var colors = new MaterialColor[] { new("Body", materials[0], Material.BaseColor, Color.white), new("Roof", materials[1], Material.BaseColor, Color.white) };
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            scheme = ColorEditorPrefab.Build(canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, colors, data);
        }

        public CanvasColorPicker picker => scheme.picker;
        /// <summary>
        /// Serves as the name lookup for loading; an unknown name gives null in spite of the
        /// null-forgiving mark.
        /// </summary>
        public Material Find(string name) => materials.FirstOrDefault(m => m.name == name)!;
    }

    [Fact]
    public void An_entry_shows_its_colour_as_hex_and_name_and_a_change_before_any_choice_goes_to_the_first_colour()
    {
        using var host = new HeadlessHost();
        var editor = new Editor();
        var entries = editor.picker.colorList.itemList;
        // The material's orange shows, not the white given to the entry. Channels are cut down,
        // not rounded: 0.5 × 255 = 127.5 becomes 127, which is 7F.
        Assert.Equal("#FF7F00 Body", entries[0].mainLabel.text);
        Assert.False(editor.picker.colorList.sceneObject.activeSelf);

        editor.picker.OnColorChanged(new Color(0, 1, 0));
        Assert.Equal(new Color(0, 1, 0), editor.materials[0].GetColor(Material.BaseColor));
        // Only the material took the green; the entry's text stays as it was because no entry had
        // been chosen.
        Assert.Equal("#FF7F00 Body", entries[0].mainLabel.text);

        editor.picker.Show();
        editor.picker.ChooseIndex(entries[1]);
        Assert.True(editor.picker.picker.sceneObject.activeSelf);
        editor.picker.OnColorChanged(new Color(1, 1, 1));
        Assert.Equal("#FFFFFF Roof", entries[1].mainLabel.text);
        Assert.Equal(Color.white, editor.materials[1].GetColor(Material.BaseColor));
    }

    [Fact]
    public void Schemes_step_round_and_a_saved_scheme_shares_the_editors_colours()
    {
        using var host = new HeadlessHost();
        var editor = new Editor();
        var scheme = editor.scheme;
        // Index 2 is the last of three, so Next wraps to 0 and puts on scheme 0, which is black.
        scheme.schemeIndex = 2;
        scheme.Next();
        Assert.Equal(0, scheme.schemeIndex);
        Assert.Equal(Color.black, editor.materials[0].GetColor(Material.BaseColor));

        scheme.schemeIndex = 2;
        scheme.Load();
        scheme.Save();
        // After Save the scheme's list is the picker's own list, so an edit stored through the
        // picker turns up in the scheme without a second Save.
        editor.picker.materialColors[0].color = new Color(0.3f, 0.3f, 0.3f);
        editor.picker.SaveColor();
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), scheme.dataList[2].list[0].savedColor);
    }

    [Fact]
    public void A_scheme_survives_the_data_folder_exactly_and_a_broken_file_is_refused_by_name_while_the_others_load()
    {
        using var host = new HeadlessHost();
        var editor = new Editor(schemes: 1);
        var scheme = editor.scheme;
        // Values without a short decimal form: a writer that rounded them would fail the exact
        // comparison after loading.
        var awkward = new Color(0.1f, 1f / 3f, 0.7071068f, 0.123456789f);
        editor.materials[1].SetColor(Material.BaseColor, awkward);
        scheme.Save();
        // The name holds path separators and parent steps. The file must still land directly in
        // the schemes folder, and the name must come back from the file unchanged.
        scheme.dataList[0].name = "Dusk/../../x";
        var path = scheme.SaveToDataFolder()!;
        Assert.Equal(ColorScheme.folder, Path.GetDirectoryName(path));

        var broken = Path.Combine(ColorScheme.folder, "Broken.scheme.json");
        var text = File.ReadAllText(path);
        // Half of a valid file is broken JSON, yet it keeps the ending of a scheme file, so the
        // loader does try it.
        File.WriteAllText(broken, text[..(text.Length / 2)]);

        var warnings = new List<string>();
        var sink = EngineLog.sink;
        EngineLog.sink = warnings.Add;
        try
        {
            var fresh = new Editor(schemes: 0).scheme;
            // Two files lie in the folder and one is counted. The lookup hands out the first
            // editor's materials, so the comparison below can match the very same objects.
            Assert.Equal(1, fresh.LoadFromDataFolder(editor.Find));
            var loaded = fresh.dataList[0];
            Assert.Equal("Dusk/../../x", loaded.name);
            Assert.Equal(scheme.dataList[0].list.Select(c => (c.colorName, c.material, c.colorString, c.savedColor)),
                loaded.list.Select(c => (c.colorName, c.material, c.colorString, c.savedColor)));
            Assert.Equal(awkward, loaded.list[1].savedColor);
        }
        finally
        {
            EngineLog.sink = sink;
        }
        var warning = Assert.Single(warnings);
        Assert.Contains("Broken.scheme.json", warning);
        Assert.Contains("refused", warning);
    }

    [Fact]
    public void A_scheme_naming_a_material_the_scene_lacks_is_refused_with_that_name()
    {
        using var host = new HeadlessHost();
        var editor = new Editor(schemes: 1);
        var path = editor.scheme.SaveToDataFolder()!;
        // The lookup finds nothing, so loading returns null and the message names Body, the first
        // material in the file.
        Assert.Null(ColorSchemeData.Load(path, _ => null, out var problem));
        Assert.Contains("'Body'", problem);
    }

    /// <summary>
    /// Property names are matched with their case, so "_basecolor" is refused like a made-up one.
    /// The numbers 1e40 and -1e39 are valid JSON but lie past a float's range of about 3.4e38
    /// either way.
    /// </summary>
    [Theory]
    [InlineData("\"colorString\": \"_BaseColor\"", "\"colorString\": \"_Bogus\"", "colour 1 ('Body') names a property '_Bogus' that material 'Body' does not have")]
    [InlineData("\"colorString\": \"_BaseColor\"", "\"colorString\": \"_basecolor\"", "colour 1 ('Body') names a property '_basecolor'")]
    [InlineData("[1,0.5,0,1", "[1e40,0.5,0,1", "colour 1 ('Body') has a channel of 1e40, past what a colour can hold")]
    [InlineData("[1,0.5,0,1", "[1,0.5,-1e39,1", "colour 1 ('Body') has a channel of -1e39")]
    public void A_scheme_with_a_colour_no_material_can_take_is_refused_by_name_and_why(string written, string changed, string problem)
    {
        using var host = new HeadlessHost();
        var editor = new Editor(schemes: 1);
        // The current colours are stored before writing, so the file holds Body's 1, 0.5, 0 and
        // not the black of scheme 0; the text searched for below depends on that.
        editor.picker.SaveColor();
        editor.scheme.Save();
        var path = editor.scheme.SaveToDataFolder()!;
        var text = File.ReadAllText(path);
        var first = text.IndexOf(written, StringComparison.Ordinal);
        Assert.True(first >= 0, text);
        // Only the first match is replaced, which is why the message has to speak of colour 1.
        File.WriteAllText(path, text[..first] + changed + text[(first + written.Length)..]);

        Assert.Null(ColorSchemeData.Load(path, editor.Find, out var refused));
        // Some cases give just the beginning of the message, hence StartsWith.
        Assert.StartsWith(problem, refused);
    }

    [Fact]
    public void A_kept_level_scheme_is_put_on_over_the_levels_theme_and_saving_it_unedited_keeps_it_as_it_was()
    {
        // A folder with a fresh name keeps runs apart. The scheme has to be in it before the host
        // starts, since the level picks it up while it is being built.
        var directory = Path.Combine(Path.GetTempPath(), "stackslide-kept-scheme-" + Guid.NewGuid().ToString("N"));
        var kept = Path.Combine(directory, ColorScheme.FolderName, "Level.scheme.json");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllText(kept, """
            {"name": "Level", "colors": [
              {"colorName": "Floor", "material": "Tile", "colorString": "_BaseColor", "savedColor": [0.1,0.2,0.3,1]},
              {"colorName": "Face", "material": "Face", "colorString": "_BaseColor", "savedColor": [0.5,0.25,0.125,1]}]}
            """);
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its data folder.
            using var host = new HeadlessHost(new HostOptions
            {
                dataDirectory = directory,
                scenes = [new SceneEntry("Level", () => LevelScene.Build(LevelComponentTypes.reader.Read("test.level", "board:\nH.2\nend\n")))],
            });
            host.Step(2);
            var scheme = SceneObject.Find("Colour editor")!.GetComponent<ColorScheme>()!;

            Assert.Equal(new Color(0.1f, 0.2f, 0.3f), GameAssets.tile.GetColor(Material.BaseColor));
            // The kept file lists two colours, and the picker shows just those instead of the
            // level's usual five.
            Assert.Equal(["Floor", "Face"], scheme.picker.colorList.itemList.Select(item => item.matName));
            scheme.Save();
            // Saving goes back to the same path, so the kept file is overwritten and no second one
            // appears beside it.
            Assert.Equal(kept, scheme.SaveToDataFolder());
            var saved = ColorSchemeData.Load(kept, name => name == "Tile" ? GameAssets.tile : GameAssets.face, out _)!;
            Assert.Equal([new Color(0.1f, 0.2f, 0.3f), new Color(0.5f, 0.25f, 0.125f)], saved.list.Select(c => c.savedColor));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_take_a_scheme_is_reported_and_the_scheme_stays_for_the_run()
    {
        using var host = new HeadlessHost();
        var messages = new List<string>();
        var sink = EngineLog.sink;
        EngineLog.sink = messages.Add;
        try
        {
            Directory.CreateDirectory(Prefs.dataDirectory);
            // A plain file at the folder's path makes it impossible to create the folder. The
            // parent directory is made first, because this write needs it.
            File.WriteAllText(ColorScheme.folder, "a file where the folder goes");
            var editor = new Editor(schemes: 1);
            editor.scheme.Save();

            Assert.Null(editor.scheme.SaveToDataFolder());
            // The failed write returns null but leaves the scheme in memory, still sharing the
            // picker's list.
            Assert.Same(editor.picker.materialColors, editor.scheme.dataList[0].list);
        }
        finally
        {
            EngineLog.sink = sink;
        }
        var message = Assert.Single(messages);
        Assert.Contains("'Scheme 0'", message);
        Assert.Contains(ColorScheme.folder, message);
    }

    [UnreadableFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_unreadable_schemes_folder_is_reported_and_the_games_own_schemes_are_used()
    {
        using var host = new HeadlessHost();
        var editor = new Editor(schemes: 2);
        Directory.CreateDirectory(ColorScheme.folder);
        // Without any permission bits the folder exists but cannot be listed. The finally block
        // gives the owner's rights back so that it can be used and removed again.
        File.SetUnixFileMode(ColorScheme.folder, UnixFileMode.None);
        var messages = new List<string>();
        var sink = EngineLog.sink;
        EngineLog.sink = messages.Add;
        try
        {
            Assert.Equal(0, editor.scheme.LoadFromDataFolder(editor.Find));
            Assert.Equal(["Scheme 0", "Scheme 1"], editor.scheme.dataList.Select(d => d.name));
        }
        finally
        {
            EngineLog.sink = sink;
            File.SetUnixFileMode(ColorScheme.folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var message = Assert.Single(messages);
        Assert.Contains($"the colour schemes folder '{ColorScheme.folder}' cannot be read", message);
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 0.9f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.99f, 1f, 1f)]
    public void Hue_saturation_and_value_go_round_to_the_same_colour(float h, float s, float v)
    {
        var rgb = Hsv.ToRgb(h, s, v);
        var (h2, s2, v2) = Hsv.FromRgb(rgb);
        // Compares the colours and not the hue and saturation, because those are not unique: black
        // comes out the same for any hue. Hue 0.99 tests the end of the circle, just before it
        // wraps to 0.
        var again = Hsv.ToRgb(h2, s2, v2);
        Assert.Equal(rgb.r, again.r, 4);
        Assert.Equal(rgb.g, again.g, 4);
        Assert.Equal(rgb.b, again.b, 4);
    }

    [Fact]
    public void F6_opens_and_closes_the_level_colour_editor_over_the_shared_materials()
    {
        using var level = new LevelFixture("H.2");
        var picker = SceneObject.Find("Colour editor")!.GetComponent<CanvasColorPicker>()!;
        // The order matters, as these are the entries in the order the list holds them.
        Assert.Equal(["Floor", "Piece", "Piece band", "Face", "Eyes"], picker.materialColors.Select(c => c.colorName));
        Assert.False(picker.colorList.sceneObject.activeSelf);
        level.host.input.Tap(Key.F6);
        level.host.Step();
        Assert.True(picker.colorList.sceneObject.activeSelf);
        level.host.Step(2);
        level.host.input.Tap(Key.F6);
        level.host.Step();
        Assert.False(picker.colorList.sceneObject.activeSelf);
    }

    [Fact]
    public void Typing_a_code_over_a_level_neither_steers_the_figure_nor_opens_the_pause_menu()
    {
        using var level = new LevelFixture("H.2");
        var host = level.host;
        var picker = SceneObject.Find("Colour editor")!.GetComponent<CanvasColorPicker>()!;
        host.input.Tap(Key.F6);
        host.Step(2);
        picker.ChooseIndex(picker.colorList.itemList[0]);
        host.Step();
        // The field belongs to the widget that ChooseIndex opens; its screen rectangle gives the
        // centre to click.
        var field = picker.picker.hexField!.rectTransform.screenRect;
        host.input.Click(new Vector2(field.x + field.width / 2, field.y + field.height / 2));
        host.Step(2);
        Assert.True(picker.picker.typing);
        var human = level.human.transform.position;

        // D and A are hex digits as well as keys that could steer. The 30 frames that follow give
        // the figure time to move if a key got through, and Escape must close the field without
        // also pausing.
        Type(host, Key.D, Key.A, Key.Escape);
        host.Step(30);
        Assert.False(picker.picker.typing);
        Assert.Equal(human, level.human.transform.position);
        Assert.False(GamePause.paused);

        Type(host, Key.Escape);
        Assert.True(GamePause.paused, "once the field let go, Escape pauses again");
    }

    /// <summary>
    /// Two frames after each key keep the presses apart and in order, which Backspace and Enter
    /// rely on.
    /// </summary>
    static void Type(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.input.Tap(key);
            host.Step(2);
        }
    }

    [Fact]
    public void A_code_typed_into_the_hex_field_is_put_on_with_enter_refused_when_short_and_dropped_with_escape()
    {
        using var host = new HeadlessHost();
        var editor = new Editor();
        var picker = editor.picker;
        picker.Show();
        picker.ChooseIndex(picker.colorList.itemList[0]);
        host.Step();
        var widget = picker.picker;
        var field = widget.hexField!.rectTransform.screenRect;
        var onField = new Vector2(field.x + field.width / 2, field.y + field.height / 2);
        var body = editor.Find("Body");
        var before = body.GetColor(Material.BaseColor);

        host.input.Click(onField);
        host.Step(2);
        Assert.True(widget.typing);
        // Opening the field starts an empty code: the hash sign, the digits typed so far and an
        // underscore as the cursor.
        Assert.Equal("#_", widget.hexLabel.text);
        // G is no hex digit; Backspace takes the 9 back.
        Type(host, Key.Alpha1, Key.A, Key.G, Key.Keypad2, Key.B, Key.Alpha9, Key.Backspace, Key.Alpha3);
        Assert.Equal("#1A2B3_", widget.hexLabel.text);
        // Five digits are too few, so Enter only turns the field to its refused colour; the text
        // stays, and within 60 frames the typing colour is back.
        Type(host, Key.Enter);
        Assert.True(widget.typing, "a short code leaves the field open");
        Assert.Equal(widget.refusedColor, widget.hexField.color);
        Assert.Equal(before, body.GetColor(Material.BaseColor));
        host.Step(60);
        Assert.Equal(widget.typingColor, widget.hexField.color);

        // C is the sixth digit and completes 1A2B3C; D would be a seventh and is ignored, so Enter
        // accepts the code.
        Type(host, Key.C, Key.D, Key.Enter);
        Assert.False(widget.typing);
        Assert.Equal("#1A2B3C", widget.hexLabel.text);
        Assert.Equal(Color.FromHex("#1A2B3C"), body.GetColor(Material.BaseColor));
        Assert.Equal("#1A2B3C Body", picker.colorList.itemList[0].mainLabel.text);

        host.input.Click(onField);
        host.Step(2);
        Type(host, Key.F, Key.F, Key.Escape);
        Assert.False(widget.typing);
        Assert.Equal("#1A2B3C", widget.hexLabel.text);
        Assert.Equal(widget.fieldColor, widget.hexField.color);

        host.input.Click(onField);
        host.Step(2);
        Type(host, Key.Alpha0);
        // A click 400 pixels to the right, off the field, ends typing like Escape does: the 0 is
        // dropped and the material keeps its colour.
        host.input.Click(onField + new Vector2(400, 0));
        host.Step(2);
        Assert.False(widget.typing);
        Assert.Equal(Color.FromHex("#1A2B3C"), body.GetColor(Material.BaseColor));
    }
}
