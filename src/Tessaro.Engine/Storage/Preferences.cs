using System.Globalization;
using System.Text.Json;

namespace Tessaro.Engine.Storage;

/// <summary>
/// The key-value preferences store: small flags, counters and texts, kept in one file of the data folder and written
/// atomically when saved. Numbers are stored in the invariant culture.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly DataFolder? folder;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool dirty;

    /// <summary>A store kept in <paramref name="folder"/>; a null folder keeps it in memory only.</summary>
    public Preferences(DataFolder? folder)
    {
        this.folder = folder;
    }

    /// <summary>Raised when the stored file could not be read and was set aside.</summary>
    public event Action<string, Exception>? Damaged;

    /// <summary>Whether something changed since the last save.</summary>
    public bool IsDirty => dirty;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var text)
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var text)
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var text) ? text : fallback;

    public void SetInt(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => Set(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Reads the stored file; a damaged one is set aside and the store starts empty.</summary>
    public void Load(DateTime utcNow)
    {
        values.Clear();
        var text = folder?.ReadText(FileName);
        if (text is null)
            return;
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
            foreach (var (key, value) in stored)
                values[key] = value;
        }
        catch (JsonException e)
        {
            folder!.SetAside(FileName, utcNow);
            Damaged?.Invoke(FileName, e);
        }
    }

    /// <summary>Writes the store if anything changed since the last save.</summary>
    public void Save()
    {
        if (!dirty || folder is null)
            return;
        folder.WriteText(
            FileName,
            JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true })
        );
        dirty = false;
    }

    private void Set(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        dirty = true;
    }
}
