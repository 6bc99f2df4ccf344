using Arcspire.Engine.UI;

namespace Arcspire.Game.Extensions;

/// <summary>Numbers shown on labels through their character buffers, so an amount that changes often makes no string.</summary>
public static class LabelTextExtensions
{
    // More than the longest kilo form: float.MaxValue in millions, 34 characters.
    private const int MaxChars = 64;

    /// <summary>Shows the kilo form of <paramref name="number"/> without fractions (as <see cref="KiloTextCache.Format"/>).</summary>
    public static void SetKiloText(this Label label, float number)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> chars = stackalloc char[MaxChars];
        if (number.TryKiloFormat(chars, out var written))
        {
            label.SetText(chars[..written]);
        }
        else
        {
            label.Text = number.KiloFormat(false, 1f, 0);
        }
    }
}
