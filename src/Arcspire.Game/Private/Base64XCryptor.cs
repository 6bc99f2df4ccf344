using System.Text;

namespace Arcspire.Game.Private;

/// <summary>
/// The in-memory scrambler of the protected values: text XOR-ed with a per-process key, then Base64. The key is
/// never stored, so a scrambled text is meaningless after a restart and must never be persisted.
/// </summary>
public static class Base64XCryptor
{
    private static readonly byte[] KeyBytes = Guid.NewGuid().ToByteArray();

    /// <summary>The 16-byte key of this process.</summary>
    public static ReadOnlySpan<byte> Key => KeyBytes;

    /// <summary>Scrambles <paramref name="text"/> with the process key.</summary>
    public static string Encode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = Encoding.UTF8.GetBytes(text);
        Xor(bytes, KeyBytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Reverses <see cref="Encode"/>.</summary>
    public static string Decode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = Convert.FromBase64String(text);
        Xor(bytes, KeyBytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Scrambles <paramref name="value"/> with the UTF-8 bytes of <paramref name="key"/>, repeated over the text.</summary>
    public static string Encrypt(string value, string key)
    {
        ArgumentNullException.ThrowIfNull(value);
        var bytes = Encoding.UTF8.GetBytes(value);
        Xor(bytes, KeyOf(key));
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Reverses <see cref="Encrypt"/> with the same key.</summary>
    public static string Decrypt(string value, string key)
    {
        ArgumentNullException.ThrowIfNull(value);
        var bytes = Convert.FromBase64String(value);
        Xor(bytes, KeyOf(key));
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Decodes a text made by <see cref="Encode"/> into <paramref name="destination"/> as UTF-8 without allocating.
    /// False when the text is not Base64 or does not fit.
    /// </summary>
    internal static bool TryDecodeUtf8(ReadOnlySpan<char> text, Span<byte> destination, out int written)
    {
        if (!Convert.TryFromBase64Chars(text, destination, out written))
        {
            return false;
        }

        Xor(destination[..written], KeyBytes);
        return true;
    }

    /// <summary>
    /// Scrambles <paramref name="text"/> as <see cref="Encode"/> does, into <paramref name="destination"/>, without
    /// allocating. False when the text or its scrambled form does not fit.
    /// </summary>
    internal static bool TryEncode(ReadOnlySpan<char> text, Span<char> destination, out int written)
    {
        Span<byte> bytes = stackalloc byte[ProtectedText.BufferSize];
        if (Encoding.UTF8.GetByteCount(text) > bytes.Length)
        {
            written = 0;
            return false;
        }

        var count = Encoding.UTF8.GetBytes(text, bytes);
        Xor(bytes[..count], KeyBytes);
        return Convert.TryToBase64Chars(bytes[..count], destination, out written);
    }

    private static byte[] KeyOf(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return Encoding.UTF8.GetBytes(key);
    }

    private static void Xor(Span<byte> bytes, ReadOnlySpan<byte> key)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[i % key.Length];
        }
    }
}
