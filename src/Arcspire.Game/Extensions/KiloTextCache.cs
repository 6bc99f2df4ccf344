using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Arcspire.Game.Extensions;

/// <summary>
/// The whole-number kilo form of a value (<c>KiloFormat(false, 1, 0)</c>) remembered per shown number and culture:
/// the value is first rounded to the last digit the form shows, so bars that count down through the same numbers
/// format each number once. A pure cache of formatting: bounded, cleared when full, safe from any thread.
/// </summary>
public static class KiloTextCache
{
    private const int Capacity = 8192;

    private static readonly ConcurrentDictionary<(float Value, NumberFormatInfo Format), string> Texts = new(KeyComparer.Instance);
    private static int _count;

    /// <summary>The text of <paramref name="value"/> in the current culture.</summary>
    public static string Format(float value)
    {
        var shown = Shown(value);
        if (Band(shown) != Band(value))
        {
            // Rounding carried the value into the next form (9,999.6 shows as "10,000", not "10K").
            return value.KiloFormat(false, 1f, 0);
        }

        var key = (shown, CultureInfo.CurrentCulture.NumberFormat);
        if (Texts.TryGetValue(key, out var text))
        {
            return text;
        }

        text = shown.KiloFormat(false, 1f, 0);
        if (Interlocked.Increment(ref _count) > Capacity)
        {
            Texts.Clear();
            Interlocked.Exchange(ref _count, 0);
        }

        Texts[key] = text;
        return text;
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

    /// <summary>Tells number formats apart by identity: two cultures of one name may still format differently.</summary>
    private sealed class KeyComparer : IEqualityComparer<(float Value, NumberFormatInfo Format)>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals((float Value, NumberFormatInfo Format) x, (float Value, NumberFormatInfo Format) y) =>
            x.Value.Equals(y.Value) && ReferenceEquals(x.Format, y.Format);

        public int GetHashCode((float Value, NumberFormatInfo Format) obj) =>
            HashCode.Combine(obj.Value, RuntimeHelpers.GetHashCode(obj.Format));
    }
}
