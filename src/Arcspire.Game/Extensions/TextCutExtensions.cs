using System.Globalization;

namespace Arcspire.Game.Extensions;

/// <summary>Shortening player-given texts without breaking a character apart.</summary>
public static class TextCutExtensions
{
    /// <summary>
    /// <paramref name="text"/> cut to at most <paramref name="maxLength"/> UTF-16 units at a text-element boundary,
    /// so a surrogate pair, an emoji sequence or a letter with its combining marks is kept whole or dropped whole.
    /// </summary>
    public static string CutAtTextElements(this string text, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        if (text.Length <= maxLength)
        {
            return text;
        }

        var end = 0;
        while (end < text.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > maxLength)
            {
                break;
            }

            end = next;
        }

        return text[..end];
    }
}
