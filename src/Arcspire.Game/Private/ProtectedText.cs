using System.Text;

namespace Arcspire.Game.Private;

/// <summary>Allocation-free reading of scrambled value texts.</summary>
internal static class ProtectedText
{
    /// <summary>Room for the longest text a float, an int or a bool formats to.</summary>
    public const int BufferSize = 48;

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
}
