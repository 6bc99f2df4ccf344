namespace Arcspire.Game.Extensions;

/// <summary>
/// Shown texts remembered by their characters: a number formatted into a stack buffer comes back as the string made
/// the last time those characters were shown, so labels that show the same numbers again allocate nothing. A fixed
/// table of slots: a new text takes the place of the one in its slot, so the cache itself never allocates. Safe from
/// any thread.
/// </summary>
public static class TextCache
{
    private const int Slots = 4096;
    private const int MaxLength = 64;

    private static readonly string?[] Texts = new string?[Slots];
    private static readonly Lock Gate = new();

    /// <summary>The text of <paramref name="value"/> as <c>value.ToString(format, provider)</c> gives it.</summary>
    public static string Format<T>(T value, string format, IFormatProvider provider)
        where T : ISpanFormattable
    {
        Span<char> chars = stackalloc char[MaxLength];
        return value.TryFormat(chars, out var length, format, provider) ? Get(chars[..length]) : value.ToString(format, provider);
    }

    /// <summary>A string with exactly <paramref name="text"/>'s characters: the remembered one, or a new one remembered.</summary>
    public static string Get(ReadOnlySpan<char> text)
    {
        var slot = string.GetHashCode(text) & (Slots - 1);
        lock (Gate)
        {
            if (Texts[slot] is { } known && text.SequenceEqual(known))
            {
                return known;
            }

            var made = text.ToString();
            Texts[slot] = made;
            return made;
        }
    }
}
