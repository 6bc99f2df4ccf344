namespace Arcspire.Desktop.Audio;

/// <summary>
/// One layer of a synthesised sound: an oscillator gliding from <see cref="From"/> to <see cref="To"/> Hz
/// (exponentially) under an envelope that rises over <see cref="Attack"/> seconds and then falls as
/// (1 − x)^<see cref="Curve"/> to the end of <see cref="Duration"/>.
/// </summary>
internal readonly record struct ToneLayer(
    Waveform Wave,
    float Start,
    float Duration,
    float From,
    float To,
    float Gain = 1f,
    float Attack = 0.002f,
    float Curve = 1.5f)
{
    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Vibrato rate in Hz.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Pulse width of <see cref="Waveform.Square"/> (0..1).</summary>
    public float Duty { get; init; } = 0.5f;
}
