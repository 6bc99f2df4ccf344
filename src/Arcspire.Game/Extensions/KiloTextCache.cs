using System.Globalization;
using System.Runtime.CompilerServices;

namespace Arcspire.Game.Extensions;

/// <summary>
/// The whole-number kilo form of a value (<c>KiloFormat(false, 1, 0)</c>) remembered per shown number and culture:
/// the value is first rounded to the last digit the form shows, so bars that count down through the same numbers
/// format each number once. A fixed table of slots: a new number takes the place of the one in its slot, so the
/// cache itself never allocates. Safe from any thread.
/// </summary>
public static class KiloTextCache
{
    private const int Slots = 8192;

    private static readonly Entry[] Entries = new Entry[Slots];
    private static readonly Lock Gate = new();

    /// <summary>The text of <paramref name="value"/> in the current culture.</summary>
    public static string Format(float value)
    {
        var shown = Shown(value);
        if (Band(shown) != Band(value))
        {
            // Rounding carried the value into the next form (9,999.6 shows as "10,000", not "10K").
            return value.KiloFormat(false, 1f, 0);
        }

        var format = CultureInfo.CurrentCulture.NumberFormat;
        var slot = HashCode.Combine(shown, RuntimeHelpers.GetHashCode(format)) & (Slots - 1);
        lock (Gate)
        {
            ref var entry = ref Entries[slot];
            if (entry.Text is { } known && entry.Value.Equals(shown) && ReferenceEquals(entry.Format, format))
            {
                return known;
            }

            // Two cultures of one name may still format differently: the format is told apart by identity.
            var text = shown.KiloFormat(false, 1f, 0);
            entry = new Entry(shown, format, text);
            return text;
        }
    }

    /// <summary>The value rounded to the last digit its kilo form shows (tenths of millions down to units).</summary>
    private static float Shown(float value)
    {
        var step = Band(value) switch
        {
            4 => 100_000f,
            3 => 10_000f,
            2 => 100f,
            1 => 10f,
            _ => 1f,
        };
        return MathF.Round(value / step, MidpointRounding.AwayFromZero) * step;
    }

    /// <summary>Which of the kilo form's patterns shows <paramref name="value"/>.</summary>
    private static int Band(float value) => value switch
    {
        >= 100_000_000f => 4,
        >= 1_000_000f => 3,
        >= 100_000f => 2,
        >= 10_000f => 1,
        _ => 0,
    };

    private readonly record struct Entry(float Value, NumberFormatInfo? Format, string? Text);
}
