using System.Text;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Extensions;

/// <summary>
/// Text animations of labels, on unscaled time and targeted at the label (kill them with the label's tweens): a
/// text revealed character by character and a counted number. Both build a string per frame while they run, and
/// nothing once they have ended.
/// </summary>
public static class TextTweenExtensions
{
    private const string Numerals = "0123456789";
    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// Reveals <paramref name="text"/> from its first character to its last over <paramref name="duration"/>
    /// (linear). Rich-text tags are copied whole and not counted; the unrevealed rest is left out or, with
    /// <paramref name="scramble"/>, shown as random characters of its length.
    /// </summary>
    public static Tween TweenText(this Label label, string text, float duration, ScrambleMode scramble)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(text);
        var random = CosmeticRandom.Of(label.World).Random;
        var builder = new StringBuilder(text.Length);
        var progress = 0f;
        return label.World.Tweens().To(() => progress, p =>
            {
                progress = p;
                label.Text = Reveal(text, p, scramble, label.RichText, random, builder);
            }, 1f, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(label)
            .OnComplete(() => label.Text = text);
    }

    /// <summary>Counts the label from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> (linear), in grouped digits.</summary>
    public static Tween TweenCounter(this Label label, int from, int to, float duration)
    {
        ArgumentNullException.ThrowIfNull(label);
        var value = from;
        label.Text = from.AddSpacesToString(true);
        return label.World.Tweens().To(() => value, v =>
            {
                if (v != value)
                {
                    value = v;
                    label.Text = v.AddSpacesToString(true);
                }
            }, to, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(label);
    }

    /// <summary>The text as shown at <paramref name="progress"/> (0 to 1) of its reveal.</summary>
    internal static string Reveal(string text, float progress, ScrambleMode scramble, bool richText, Random random, StringBuilder builder)
    {
        var visible = VisibleLength(text, richText);
        var shown = (int)MathF.Round(Math.Clamp(progress, 0f, 1f) * visible);
        builder.Clear();
        var counted = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (richText && text[i] == '<' && text.IndexOf('>', i) is var close and > 0)
            {
                builder.Append(text, i, close - i + 1);
                i = close;
                continue;
            }

            if (counted >= shown)
            {
                break;
            }

            builder.Append(text[i]);
            counted++;
        }

        if (scramble != ScrambleMode.None)
        {
            var pool = scramble == ScrambleMode.Numerals ? Numerals : Characters;
            for (var i = shown; i < visible; i++)
            {
                builder.Append(pool[random.Next(pool.Length)]);
            }
        }

        return builder.ToString();
    }

    /// <summary>The number of characters <paramref name="text"/> shows (tags left out when <paramref name="richText"/>).</summary>
    internal static int VisibleLength(string text, bool richText)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (richText && text[i] == '<' && text.IndexOf('>', i) is var close and > 0)
            {
                i = close;
                continue;
            }

            count++;
        }

        return count;
    }
}
