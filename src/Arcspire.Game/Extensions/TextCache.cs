namespace Arcspire.Game.Extensions;

/// <summary>
/// Shown texts remembered by their characters: a number formatted into a stack buffer comes back as the string made
/// the first time those characters were shown, so labels that show the same numbers again allocate nothing. Bounded,
/// cleared when full, safe from any thread.
/// </summary>
public static class TextCache
{
    private const int Capacity = 8192;
    private const int MaxLength = 64;

    private static readonly HashSet<string> Texts = new(StringComparer.Ordinal);
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> ByChars = Texts.GetAlternateLookup<ReadOnlySpan<char>>();
    private static readonly Lock Gate = new();

    /// <summary>The text of <paramref name="value"/> as <c>value.ToString(format, provider)</c> gives it.</summary>
    public static string Format<T>(T value, string format, IFormatProvider provider)
        where T : ISpanFormattable
    {
        Span<char> chars = stackalloc char[MaxLength];
        return value.TryFormat(chars, out var length, format, provider) ? Get(chars[..length]) : value.ToString(format, provider);
    }

    /// <summary>The remembered string with exactly <paramref name="text"/>'s characters (made on first use).</summary>
    public static string Get(ReadOnlySpan<char> text)
    {
        lock (Gate)
        {
            if (ByChars.TryGetValue(text, out var known))
            {
                return known;
            }

            if (Texts.Count >= Capacity)
            {
                Texts.Clear();
            }

            var made = text.ToString();
            Texts.Add(made);
            return made;
        }
    }
}
