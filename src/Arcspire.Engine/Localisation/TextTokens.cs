using System.Text;

namespace Arcspire.Engine.Localisation;

/// <summary>
/// Token syntax of translated texts: a name in braces, <c>{CARD_VALUE}</c>, the name an upper-case letter followed
/// by upper-case letters, digits or underscores. Anything else in braces ("{0}", "{x}") is plain text.
/// </summary>
internal static class TextTokens
{
    public static bool IsValidName(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty || !char.IsAsciiLetterUpper(name[0]))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!char.IsAsciiLetterUpper(c) && !char.IsAsciiDigit(c) && c != '_')
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Replaces every token of <paramref name="text"/> found in <paramref name="given"/> (first) or
    /// <paramref name="stored"/>; a token found in neither stays as written. Returns the text itself when it has no
    /// token to replace.
    /// </summary>
    public static string Substitute(
        string text,
        ReadOnlySpan<(string Token, string Value)> given,
        Dictionary<string, string> stored,
        StringBuilder scratch)
    {
        var open = text.IndexOf('{', StringComparison.Ordinal);
        if (open < 0)
        {
            return text;
        }

        scratch.Clear();
        var copied = 0;
        var replaced = false;
        while (open >= 0)
        {
            var close = text.IndexOf('}', open + 1);
            if (close < 0)
            {
                break;
            }

            var name = text.AsSpan(open + 1, close - open - 1);
            if (IsValidName(name) && TryFind(name, given, stored, out var value))
            {
                scratch.Append(text, copied, open - copied).Append(value);
                copied = close + 1;
                replaced = true;
                open = text.IndexOf('{', copied);
            }
            else
            {
                open = text.IndexOf('{', open + 1);
            }
        }

        if (!replaced)
        {
            return text;
        }

        scratch.Append(text, copied, text.Length - copied);
        return scratch.ToString();
    }

    private static bool TryFind(
        ReadOnlySpan<char> name,
        ReadOnlySpan<(string Token, string Value)> given,
        Dictionary<string, string> stored,
        out string value)
    {
        foreach (var (token, tokenValue) in given)
        {
            if (name.SequenceEqual(token))
            {
                value = tokenValue;
                return true;
            }
        }

        return stored.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out value!);
    }
}
