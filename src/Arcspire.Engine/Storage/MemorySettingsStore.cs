namespace Arcspire.Engine.Storage;

/// <summary>
/// A settings store that lives in memory only, for tests and tools. <see cref="Save"/> keeps nothing but counts
/// the calls, so a test can check that a write was followed by a save.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable _table = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyList<string> Keys => _table.Keys;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _table.Set(key, SettingsValue.Of(value));

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => _table.Set(key, SettingsValue.Of(value));

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _table.Set(key, SettingsValue.Of(value));
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _table.HasKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _table.Delete(key);

    /// <inheritdoc/>
    public void DeleteAll() => _table.Clear();

    /// <inheritdoc/>
    public void Save() => SaveCount++;
}
