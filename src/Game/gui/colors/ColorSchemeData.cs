using System.Globalization;
using System.Text.Json;

/// <summary>
/// One colour scheme: a named list of material colours. Kept in the data folder as a small JSON file
/// that names each material and its colour property and gives the saved colour as four floats, written
/// so a reload gives back exactly the same bits; a file that cannot be read is refused whole.
/// </summary>
public sealed class ColorSchemeData
{
    /// <summary>Room for thousands of colours; a file past it is no scheme.</summary>
    public const int MaxBytes = 1 << 20;

    public string name = "Scheme";
    public MaterialColor[] list = [];

    public void Save(string path) => SavedFile.WriteAtomically(path, stream =>
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("name", name);
        json.WriteStartArray("colors");
        foreach (var entry in list)
        {
            json.WriteStartObject();
            json.WriteString("colorName", entry.colorName);
            json.WriteString("material", entry.material.name);
            json.WriteString("colorString", entry.colorString);
            json.WriteStartArray("savedColor");
            foreach (float channel in new[] { entry.savedColor.r, entry.savedColor.g, entry.savedColor.b, entry.savedColor.a })
                json.WriteRawValue(channel.ToString("R", CultureInfo.InvariantCulture));
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    });

    /// <summary>
    /// The scheme in <paramref name="path"/>, its materials found by name through <paramref name="findMaterial"/>;
    /// null with the reason when the file cannot be read, is not a scheme or names a material that is not there.
    /// </summary>
    public static ColorSchemeData? Load(string path, Func<string, Material?> findMaterial, out string? problem)
    {
        try
        {
            using var document = JsonDocument.Parse(SmallTextFile.Read(path, MaxBytes));
            var root = document.RootElement;
            var colors = root.GetProperty("colors");
            var list = new MaterialColor[colors.GetArrayLength()];
            int i = 0;
            foreach (var entry in colors.EnumerateArray())
            {
                string materialName = entry.GetProperty("material").GetString() ?? "";
                var material = findMaterial(materialName);
                if (material == null)
                {
                    problem = $"colour {i + 1} names a material '{materialName}' that this scene does not have";
                    return null;
                }
                string colorName = entry.GetProperty("colorName").GetString() ?? "", colorString = entry.GetProperty("colorString").GetString() ?? "";
                // A name the material has no colour under would be edited on nothing and read back as clear.
                if (!material.HasProperty(colorString))
                {
                    problem = $"colour {i + 1} ('{colorName}') names a property '{colorString}' that material '{materialName}' does not have";
                    return null;
                }
                var rgba = entry.GetProperty("savedColor");
                if (rgba.GetArrayLength() != 4) throw new FormatException($"colour {i + 1} needs four channels");
                var channels = new float[4];
                for (int c = 0; c < 4; c++)
                {
                    channels[c] = rgba[c].GetSingle();
                    // A number past float's range reads as infinity, which no material can show and no save can write back.
                    if (!float.IsFinite(channels[c]))
                    {
                        problem = $"colour {i + 1} ('{colorName}') has a channel of {rgba[c].GetRawText()}, past what a colour can hold";
                        return null;
                    }
                }
                list[i++] = new MaterialColor(colorName, material, colorString, new Color(channels[0], channels[1], channels[2], channels[3]));
            }
            problem = null;
            return new ColorSchemeData { name = root.GetProperty("name").GetString() ?? Path.GetFileNameWithoutExtension(path), list = list };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            problem = e is KeyNotFoundException ? "a field is missing" : e.Message;
            return null;
        }
    }
}
