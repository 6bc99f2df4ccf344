namespace Arcspire.Engine.Storage;

/// <summary>
/// The typed key-value operations shared by the stores that keep their values in memory; a derived store decides
/// what <see cref="Save"/> does with <see cref="Table"/>.
/// </summary>
public abstract class TableSettingsStore : ISettingsStore
{
    private protected SettingsTable Table { get; } = new();

    /// <inheritdoc/>
    public IReadOnlyList<string> Keys => Table.Keys;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Table.Set(key, SettingsValue.Of(value));

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Table.Set(key, SettingsValue.Of(value));

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Table.Set(key, SettingsValue.Of(value));
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => Table.HasKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => Table.Delete(key);

    /// <inheritdoc/>
    public void DeleteAll() => Table.Clear();

    /// <inheritdoc/>
    public abstract void Save();
}
