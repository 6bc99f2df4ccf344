namespace Arcspire.Engine.Audio;

/// <summary>
/// The one mapping between linear volume (a slider's 0..1) and mixer decibels, used by the mixer and by the game:
/// <c>dB = 20·log10(v)</c>, clamped to [<see cref="Silence"/>, <see cref="Max"/>]; a volume of 0 (or anything at or
/// below 0.0001) is <see cref="Silence"/>. The inverse is <c>v = 10^(dB/20)</c>, with <see cref="Silence"/> and below
/// (−∞ and NaN included) giving exactly 0, so a slider at 0 is true silence rather than a faint signal.
/// </summary>
public static class Decibels
{
    /// <summary>The lowest level: −80 dB is silence.</summary>
    public const float Silence = -80f;

    /// <summary>The highest level a mixer accepts: +20 dB (ten times the linear volume).</summary>
    public const float Max = 20f;

    /// <summary>Decibels of a linear volume (1 → 0 dB, 0.5 → −6.02 dB, 0 → −80 dB).</summary>
    public static float FromLinear(float volume)
    {
        if (float.IsNaN(volume) || volume <= 0f)
        {
            return Silence;
        }

        return Clamp(20f * MathF.Log10(volume));
    }

    /// <summary>Linear volume of a level in decibels (0 dB → 1, −80 dB or lower → 0).</summary>
    public static float ToLinear(float decibels)
    {
        var db = Clamp(decibels);
        return db <= Silence ? 0f : MathF.Pow(10f, db / 20f);
    }

    /// <summary>A level brought into the mixer's range; −∞ and NaN become <see cref="Silence"/>.</summary>
    public static float Clamp(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Silence)
        {
            return Silence;
        }

        return decibels >= Max ? Max : decibels;
    }
}
