/*
 * Keeps settings in memory and mirrors them to one JSON object on disk. The constructor loads the
 * file once; from then on the getters answer from the dictionary alone, and a setter or Remove
 * that changes something rewrites the whole file through Storage. Values are boxed as int or
 * string, and reading and writing both rest on there being no third type. The dictionary is used
 * without a lock, so calls on one instance must not overlap.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ostravine.Engine;

/// <summary>
/// Whole numbers and texts by key, written to the data folder at every change. They include a signed-in author's uid, so the
/// file is the owner's alone.
/// </summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);

    public Preferences(string path)
    {
        this.path = path;
        try
        {
            if (File.Exists(path))
            {
                Read();
                Storage.MakeOwnerOnly(path);
            }
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or FormatException || Storage.IsFileError(error))
        {
            // Read fills the dictionary entry by entry, so a failure halfway would leave some
            // entries behind. The file is moved, not deleted, and may still hold the uid, so its
            // new name gets the owner's mode too.
            values.Clear();
            Storage.MakeOwnerOnly(Storage.SetAside(path));
        }
    }

    /// <summary>
    /// A value of the other type counts as missing: after SetString("a", "5"), GetInt("a", 1) gives
    /// 1.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Remove(string key)
    {
        if (values.Remove(key))
            Save();
    }

    private void Set(string key, object value)
    {
        // Equals compares type and content, so 3 over 3 writes nothing, while "3" over 3 does.
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        values[key] = value;
        Save();
    }

    private void Read()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var value = entry.Value;
            // GetInt32 throws on 1.5, 3000000000, true or null, and the constructor then sets the
            // whole file aside.
            values[entry.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetInt32();
        }
    }

    private void Save()
    {
        try
        {
            Storage.Write(path, ToJson(), ownerOnly: true);
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            // The value still holds for this run, and the next change tries again.
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    private byte[] ToJson()
    {
        var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using var json = new Utf8JsonWriter(buffer, options);
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
                json.WriteNumber(key, number);
            else
                json.WriteString(key, (string)value);
        }
        json.WriteEndObject();
        // The writer buffers, so ToArray would miss text without this.
        json.Flush();
        return buffer.ToArray();
    }
}
