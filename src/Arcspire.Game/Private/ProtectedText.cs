using System.Globalization;
using System.Text;

namespace Arcspire.Game.Private;

/// <summary>Allocation-free reading of scrambled value texts, and writing that allocates only for a new text.</summary>
internal static class ProtectedText
{
    /// <summary>Room for the longest text a float, an int or a bool formats to.</summary>
    public const int BufferSize = 48;

    // Base64 of BufferSize bytes.
    private const int ScrambledSize = (BufferSize + 2) / 3 * 4;

    /// <summary>Decodes the scrambled <paramref name="held"/> text into <paramref name="chars"/>; returns the used part.</summary>
    public static ReadOnlySpan<char> Decode(string held, Span<char> chars)
    {
        Span<byte> bytes = stackalloc byte[BufferSize];
        if (!Base64XCryptor.TryDecodeUtf8(held, bytes, out var written))
        {
            throw new FormatException("The protected value's held text is not valid.");
        }

        var count = Encoding.UTF8.GetChars(bytes[..written], chars);
        return chars[..count];
    }

    /// <summary>
    /// The scrambled text of <paramref name="value"/> in <paramref name="format"/> (invariant culture):
    /// <paramref name="held"/> itself when it already holds that text, so a write of the same shown value allocates nothing.
    /// </summary>
    public static string Encode<T>(T value, ReadOnlySpan<char> format, string? held)
        where T : ISpanFormattable
    {
        Span<char> chars = stackalloc char[BufferSize];
        if (!value.TryFormat(chars, out var length, format, CultureInfo.InvariantCulture))
        {
            return Base64XCryptor.Encode(value.ToString(format.ToString(), CultureInfo.InvariantCulture));
        }

        return Encode(chars[..length], held);
    }

    /// <summary>The scrambled form of <paramref name="text"/>, or <paramref name="held"/> when it is that form already.</summary>
    public static string Encode(ReadOnlySpan<char> text, string? held)
    {
        Span<char> scrambled = stackalloc char[ScrambledSize];
        if (!Base64XCryptor.TryEncode(text, scrambled, out var written))
        {
            return Base64XCryptor.Encode(text.ToString());
        }

        var result = scrambled[..written];
        return held is not null && result.SequenceEqual(held) ? held : new string(result);
    }
}
