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

    /// <summary>
    /// Sets <paramref name="key"/> to <paramref name="value"/>, in place when the key is already there, else at the
    /// end. The value must serialise to JSON.
    /// </summary>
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

    /// <summary>The value set for <paramref name="key"/>, or null when it was never set.</summary>
    public object? Get(string key)
    {
        foreach (var field in fields)
            if (field.Key == key) return field.Value;
        return null;
    }

    /// <summary>
    /// The fields as one JSON object on one line, in the order they were first set, with relaxed escaping (quotes and
    /// non-ASCII letters read as written). Throws when a value cannot be serialised.
    /// </summary>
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
