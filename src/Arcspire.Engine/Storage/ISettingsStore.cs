namespace Arcspire.Engine.Storage;

/// <summary>
/// A key-value store of ints, floats and strings that survives restarts. Each key holds one value of one type;
/// reading it as another type returns the default, like reading a missing key. Writes are kept in memory until
/// <see cref="Save"/>. Keys are non-empty strings. Main thread only.
/// </summary>
public interface ISettingsStore
{
    /// <summary>Every key present, as a snapshot (safe to delete while iterating it).</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not an int.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a float.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a string.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string (not null) under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetString(string key, string value);

    /// <summary>Whether a value is present under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>Removes the value under <paramref name="key"/>; nothing happens when there is none.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every value of this store.</summary>
    void DeleteAll();

    /// <summary>Makes the current values durable.</summary>
    void Save();
}
