/*
 * Render walks a layer sample by sample, asking Oscillate for the raw wave and adding it, shaped
 * by the envelope, to what the buffer already holds. Phase, filter and burst state live in
 * Render's locals and are passed down by reference, so each layer starts fresh. The noise seed
 * belongs to the caller and carries on between calls, so the same seed and the same order of
 * layers give the same samples.
 */
namespace Arcspire.Desktop.Audio;

/// <summary>Adds <see cref="ToneLayer"/>s into a float sample buffer.</summary>
internal static class ToneRenderer
{
    private const int ControlBlock = 32;

    /// <summary>
    /// Adds <paramref name="layer"/> into <paramref name="buffer"/>. With <paramref name="wrap"/>, samples past the
    /// end continue at the start, so a looped buffer has no seam where a note rings over the loop point.
    /// </summary>
    public static void Render(in ToneLayer layer, float[] buffer, int sampleRate, ref uint seed, bool wrap = false)
    {
        var start = (int)(layer.Start * sampleRate);
        // At least one sample, as is the attack below, because both are divisors later.
        var count = Math.Max(1, (int)(layer.Duration * sampleRate));
        var attack = Math.Max(1, (int)(layer.Attack * sampleRate));
        var from = MathF.Max(1f, layer.From);
        var to = MathF.Max(1f, layer.To);
        // The ratio between neighbouring samples, which multiplies up to to / from over the whole
        // layer. From 440 to 880 Hz, the halfway point is about 622 Hz, an equal musical step each
        // side.
        var glide = MathF.Pow(to / from, 1f / count);
        var frequency = from;
        var phase = 0f;
        var filtered = 0f;
        var burst = 0f;
        var envelope = 0f;
        var envelopeStep = 0f;
        var vibrato = 1f;
        var noiseCoefficient = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i % ControlBlock == 0)
            {
                // Envelope and vibrato move at a control rate, linearly in between: the curves cost a Pow each.
                var next = Envelope(layer, Math.Min(i + ControlBlock, count), count, attack);
                envelope = Envelope(layer, i, count, attack);
                envelopeStep = (next - envelope) / ControlBlock;
                // A factor on the phase step only, so it never builds up in the glide. A depth of
                // 1 semitone swings it between about 0.944 and 1.059.
                vibrato = layer.VibratoDepth == 0f
                    ? 1f
                    : MathF.Pow(2f, layer.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * layer.VibratoRate * i / sampleRate));
                // The share of the way the low-pass filter moves towards each new noise value:
                // about 0.13 for a 1000 Hz cut-off at 44100 samples per second. The cut-off is
                // held below half the sample rate.
                noiseCoefficient = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(frequency, sampleRate * 0.45f) / sampleRate);
            }

            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap)
                {
                    break;
                }

                // In a buffer of 1000 samples, index 1005 lands on 5. Without wrap the rest of the
                // layer is dropped.
                index %= buffer.Length;
            }

            var sample = Oscillate(layer, phase, noiseCoefficient, sampleRate, ref seed, ref filtered, ref burst);
            phase += frequency * vibrato / sampleRate;
            // Phase counts cycles and is kept in [0, 1), the range the wave formulas expect; this
            // also keeps it precise in long layers.
            phase -= MathF.Floor(phase);
            frequency *= glide;
            buffer[index] += sample * envelope * layer.Gain;
            envelope += envelopeStep;
        }
    }

    /// <summary>A xorshift step: cheap, repeatable noise in [−1, 1].</summary>
    public static float NextNoise(ref uint seed)
    {
        // The seed must not be 0: shifts and XORs would leave it there and each result would be
        // −1.
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>
    /// The fall is measured from the layer's start, not from the end of the attack. With an attack
    /// of 88 samples in 4410 and a curve of 1.5, it begins at about 0.97.
    /// </summary>
    private static float Envelope(in ToneLayer layer, int i, int count, int attack) =>
        i < attack ? (float)i / attack : MathF.Pow(1f - ((float)i / count), layer.Curve);

    private static float Oscillate(in ToneLayer layer, float phase, float noiseCoefficient, int sampleRate, ref uint seed, ref float filtered, ref float burst) =>
        layer.Wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
            Waveform.Square => phase < layer.Duty ? 0.7f : -0.7f,
            Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
            Waveform.Saw => (2f * phase) - 1f,
            Waveform.Noise => FilteredNoise(noiseCoefficient, ref seed, ref filtered),
            _ => Crackle(layer.From / sampleRate, ref seed, ref burst),
        };

    private static float FilteredNoise(float coefficient, ref uint seed, ref float filtered)
    {
        filtered += coefficient * (NextNoise(ref seed) - filtered);
        return filtered * 1.5f;
    }

    /// <summary>
    /// The chance applies per sample, so a From of 50 Hz gives about 50 clicks a second. Each click
    /// has a random sign and falls to half in about 17 samples.
    /// </summary>
    private static float Crackle(float chance, ref uint seed, ref float burst)
    {
        if ((NextNoise(ref seed) * 0.5f) + 0.5f < chance)
        {
            burst = NextNoise(ref seed) >= 0f ? 1f : -1f;
        }

        burst *= 0.96f;
        return burst * MathF.Abs(NextNoise(ref seed));
    }
}
