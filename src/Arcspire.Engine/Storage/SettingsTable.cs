/*
 * Keeps one dictionary entry per key, so a key has a single type at a time; typed reads compare
 * the stored kind before returning its field.
 */
namespace Arcspire.Engine.Storage;

/// <summary>The in-memory values shared by the stores: typed reads with defaults, key checks.</summary>
internal sealed class SettingsTable
{
    private readonly Dictionary<string, SettingsValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    /// <summary>
    /// Copies the keys, so ProtectedSettingsStore.DeleteAll can delete entries while looping over
    /// them.
    /// </summary>
    public IReadOnlyList<string> Keys => [.. _values.Keys];

    /// <summary>
    /// Live view in no set order; SettingsFileFormat.Write copies and sorts it first.
    /// </summary>
    public IEnumerable<KeyValuePair<string, SettingsValue>> Entries => _values;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(CheckKey(key), out var v) && v.Kind == SettingsValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(CheckKey(key), out var v) && v.Kind == SettingsValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(CheckKey(key), out var v) && v.Kind == SettingsValueKind.String ? v.String! : defaultValue;

    /// <summary>
    /// Replaces an entry of any kind: after int 5 overwrites float 1.5, GetFloat returns its
    /// default.
    /// </summary>
    public void Set(string key, SettingsValue value) => _values[CheckKey(key)] = value;

    public bool HasKey(string key) => _values.ContainsKey(CheckKey(key));

    public void Delete(string key) => _values.Remove(CheckKey(key));

    public void Clear() => _values.Clear();

    private static string CheckKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return key;
    }
}
