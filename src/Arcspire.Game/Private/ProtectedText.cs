using System.Globalization;
using System.Text;

namespace Arcspire.Game.Private;

/// <summary>Allocation-free formatting, scrambling and reading of the protected values' texts.</summary>
internal static class ProtectedText
{
    /// <summary>Room for the longest text a float, an int or a bool formats to.</summary>
    public const int BufferSize = 48;

    /// <summary>Base64 of <see cref="BufferSize"/> bytes.</summary>
    public const int ScrambledSize = (BufferSize + 2) / 3 * 4;

    /// <summary>Decodes the scrambled <paramref name="held"/> text into <paramref name="chars"/>; returns the used part.</summary>
    public static ReadOnlySpan<char> Decode(ReadOnlySpan<char> held, Span<char> chars)
    {
        Span<byte> bytes = stackalloc byte[BufferSize];
        if (!Base64XCryptor.TryDecodeUtf8(held, bytes, out var written))
        {
            throw new FormatException("The protected value's held text is not valid.");
        }

        var count = Encoding.UTF8.GetChars(bytes[..written], chars);
        return chars[..count];
    }

    /// <summary><paramref name="value"/> in <paramref name="format"/> (invariant culture), written into <paramref name="chars"/>.</summary>
    public static ReadOnlySpan<char> Format<T>(T value, ReadOnlySpan<char> format, Span<char> chars)
        where T : ISpanFormattable =>
        value.TryFormat(chars, out var length, format, CultureInfo.InvariantCulture)
            ? chars[..length]
            : value.ToString(format.ToString(), CultureInfo.InvariantCulture);

    /// <summary>The scrambled string of <paramref name="value"/> in <paramref name="format"/> (invariant culture).</summary>
    public static string Encode<T>(T value, ReadOnlySpan<char> format)
        where T : ISpanFormattable
    {
        Span<char> chars = stackalloc char[BufferSize];
        return Base64XCryptor.Encode(Format(value, format, chars).ToString());
    }
}
