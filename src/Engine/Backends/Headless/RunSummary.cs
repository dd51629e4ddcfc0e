using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// The one JSON line a headless run ends with. The host fills frames, seconds (simulated) and
/// meanFrameMs (real); the game may add its own fields with <see cref="Set"/>, in the order they are first set.
/// </summary>
public sealed class RunSummary
{
    readonly List<KeyValuePair<string, object?>> fields = new();

    public void Set(string key, object? value)
    {
        for (int i = 0; i < fields.Count; i++)
        {
            if (fields[i].Key != key) continue;
            fields[i] = new(key, value);
            return;
        }
        fields.Add(new(key, value));
    }

    public object? Get(string key)
    {
        foreach (var field in fields)
            if (field.Key == key) return field.Value;
        return null;
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // Relaxed escaping: a reason quoting a cell ('x') reads as written, not as \u0027x\u0027.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var field in fields)
            {
                writer.WritePropertyName(field.Key);
                JsonSerializer.Serialize(writer, field.Value, field.Value?.GetType() ?? typeof(object));
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
