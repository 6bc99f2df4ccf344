using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Storage;

/// <summary>
/// The tamper-protecting view of a settings store that the game reads and writes its progress through. Each value
/// is stored in the underlying store under its own key, next to an integrity entry ("&lt;key&gt;#tag") holding its
/// type and an HMAC-SHA256 tag over key, type and value. A value whose tag is missing or wrong reads as absent
/// (the default, <see cref="HasKey"/> false) and is reported once through the <c>problemReported</c> callback and
/// the engine log, until the key is written or deleted again.
/// <para>
/// Keys written straight to the underlying store carry no tag: they are plain keys, readable there and reported as
/// tampered when read through this view. <see cref="Keys"/> and <see cref="DeleteAll"/> cover the protected keys
/// only and leave plain keys alone. The HMAC key comes from configuration; it is never logged.
/// </para>
/// Main thread only.
/// </summary>
public sealed class ProtectedSettingsStore : ISettingsStore
{
    /// <summary>Suffix of the integrity entry kept beside every protected key; protected keys may not end with it.</summary>
    public const string TagSuffix = "#tag";

    private const int TagBytes = 16;

    private readonly ISettingsStore _inner;
    private readonly byte[] _hmacKey;
    private readonly Action<string>? _problemReported;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>Wraps <paramref name="inner"/>, signing with <paramref name="hmacKey"/> (not empty; copied).</summary>
    /// <param name="inner">The store that holds the values and their tags.</param>
    /// <param name="hmacKey">The integrity key, from settings or the environment, never a literal in code.</param>
    /// <param name="problemReported">Told about every value that fails its check; may be null.</param>
    public ProtectedSettingsStore(ISettingsStore inner, ReadOnlySpan<byte> hmacKey, Action<string>? problemReported = null)
    {
        ArgumentNullException.ThrowIfNull(inner);
        if (hmacKey.IsEmpty)
        {
            throw new ArgumentException("The integrity key must not be empty.", nameof(hmacKey));
        }

        _inner = inner;
        _hmacKey = hmacKey.ToArray();
        _problemReported = problemReported;
    }

    /// <summary>The protected keys whose values pass their check.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            var keys = new List<string>();
            foreach (var key in _inner.Keys)
            {
                if (!key.EndsWith(TagSuffix, StringComparison.Ordinal) && _inner.HasKey(key + TagSuffix) && HasKey(key))
                {
                    keys.Add(key);
                }
            }

            return keys;
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!IsStoredAs(key, SettingsValueKind.Int, out var tag))
        {
            return defaultValue;
        }

        var value = _inner.GetInt(key, 0);
        return Verify(key, SettingsValueKind.Int, Text(value), tag) ? value : defaultValue;
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        CheckKey(key);
        _inner.SetInt(key, value);
        WriteTag(key, SettingsValueKind.Int, Text(value));
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!IsStoredAs(key, SettingsValueKind.Float, out var tag))
        {
            return defaultValue;
        }

        var value = _inner.GetFloat(key, 0f);
        return Verify(key, SettingsValueKind.Float, Text(value), tag) ? value : defaultValue;
    }

    /// <inheritdoc/>
    public void SetFloat(string key, float value)
    {
        CheckKey(key);
        _inner.SetFloat(key, value);
        WriteTag(key, SettingsValueKind.Float, Text(value));
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        if (!IsStoredAs(key, SettingsValueKind.String, out var tag))
        {
            return defaultValue;
        }

        var value = _inner.GetString(key, string.Empty);
        return Verify(key, SettingsValueKind.String, value, tag) ? value : defaultValue;
    }

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(value);
        _inner.SetString(key, value);
        WriteTag(key, SettingsValueKind.String, value);
    }

    /// <summary>Whether a value that passes its check is present under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        CheckKey(key);
        if (!_inner.HasKey(key))
        {
            return false;
        }

        var tag = _inner.GetString(key + TagSuffix, string.Empty);
        if (!TryParseKind(tag, out var kind))
        {
            return Tampered(key);
        }

        var text = kind switch
        {
            SettingsValueKind.Int => Text(_inner.GetInt(key, 0)),
            SettingsValueKind.Float => Text(_inner.GetFloat(key, 0f)),
            _ => _inner.GetString(key, string.Empty),
        };
        return Verify(key, kind, text, tag);
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        CheckKey(key);
        _inner.DeleteKey(key);
        _inner.DeleteKey(key + TagSuffix);
        _reported.Remove(key);
    }

    /// <summary>Deletes every protected key (any key with an integrity entry) and its entry; plain keys stay.</summary>
    public void DeleteAll()
    {
        foreach (var key in _inner.Keys)
        {
            if (key.EndsWith(TagSuffix, StringComparison.Ordinal))
            {
                _inner.DeleteKey(key);
                _inner.DeleteKey(key[..^TagSuffix.Length]);
            }
        }

        _reported.Clear();
    }

    /// <inheritdoc/>
    public void Save() => _inner.Save();

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The bit pattern, so the tag covers exactly the stored float (NaN payloads and -0 included).
    private static string Text(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

    private static char KindChar(SettingsValueKind kind) => kind switch
    {
        SettingsValueKind.Int => 'i',
        SettingsValueKind.Float => 'f',
        _ => 's',
    };

    private static bool TryParseKind(string tag, out SettingsValueKind kind)
    {
        kind = SettingsValueKind.String;
        if (tag.Length < 3 || tag[1] != ':')
        {
            return false;
        }

        switch (tag[0])
        {
            case 'i':
                kind = SettingsValueKind.Int;
                return true;
            case 'f':
                kind = SettingsValueKind.Float;
                return true;
            case 's':
                return true;
            default:
                return false;
        }
    }

    private static void CheckKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (key.EndsWith(TagSuffix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Protected keys may not end with '{TagSuffix}'.", nameof(key));
        }
    }

    /// <summary>
    /// Whether <paramref name="key"/> holds a value tagged as <paramref name="kind"/>. A value stored as another
    /// type reads as the default without a report, like a type mismatch in any store.
    /// </summary>
    private bool IsStoredAs(string key, SettingsValueKind kind, out string tag)
    {
        CheckKey(key);
        tag = string.Empty;
        if (!_inner.HasKey(key))
        {
            return false;
        }

        tag = _inner.GetString(key + TagSuffix, string.Empty);
        if (!TryParseKind(tag, out var stored))
        {
            return Tampered(key);
        }

        return stored == kind;
    }

    private bool Verify(string key, SettingsValueKind kind, string valueText, string tag)
    {
        Span<byte> stored = stackalloc byte[TagBytes];
        if (!Convert.TryFromBase64String(tag[2..], stored, out var written) || written != TagBytes)
        {
            return Tampered(key);
        }

        Span<byte> expected = stackalloc byte[TagBytes];
        ComputeTag(key, kind, valueText, expected);
        return CryptographicOperations.FixedTimeEquals(stored, expected) || Tampered(key);
    }

    private void WriteTag(string key, SettingsValueKind kind, string valueText)
    {
        Span<byte> tag = stackalloc byte[TagBytes];
        ComputeTag(key, kind, valueText, tag);
        _inner.SetString(key + TagSuffix, $"{KindChar(kind)}:{Convert.ToBase64String(tag)}");
        _reported.Remove(key);
    }

    private void ComputeTag(string key, SettingsValueKind kind, string valueText, Span<byte> destination)
    {
        // The key's length goes first so that no key/value pair can be re-split into another one with the same tag.
        var message = Encoding.UTF8.GetBytes($"{KindChar(kind)}{key.Length.ToString(CultureInfo.InvariantCulture)}:{key}{valueText}");
        Span<byte> mac = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(_hmacKey, message, mac);
        mac[..TagBytes].CopyTo(destination);
    }

    private bool Tampered(string key)
    {
        if (_reported.Add(key))
        {
            var message = $"Protected setting '{key}' failed its integrity check and reads as absent.";
            Log.Warning(message);
            _problemReported?.Invoke(message);
        }

        return false;
    }
}
