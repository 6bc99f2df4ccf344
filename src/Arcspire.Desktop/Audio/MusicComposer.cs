/*
 * Turns a track recipe into samples by adding short tone layers, bar by bar, into one shared
 * buffer. Each bar takes a scale degree from the progression, builds a chord from it, and derives
 * pad, bass and arpeggio from that chord; drums depend only on the beat. Every layer goes through
 * one helper that turns wrapping on and hands the same seed along.
 */
using static Arcspire.Desktop.Audio.Waveform;

namespace Arcspire.Desktop.Audio;

/// <summary>
/// Renders the music loops: a pad on each bar's chord, a bass on the root, an arpeggio over the chord tones and, on
/// the battle tracks, kick, snare and hats. Notes that ring past the end wrap to the start, so the loop is seamless.
/// </summary>
internal static class MusicComposer
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The four tracks, calm home music first.</summary>
    public static IReadOnlyList<MusicTrackRecipe> Tracks { get; } =
    [
        new("MusicTrack1", 96f, 57, false, [0, 5, 2, 6], [0, 1, 2, 1], 2, Triangle, false),
        new("MusicTrack2", 120f, 50, false, [0, 6, 5, 6], [0, 2, 1, 2, 0, 1, 2, 1], 1, Square, true),
        new("MusicTrack3", 132f, 52, false, [0, 3, 5, 4], [0, 1, 2, 3, 2, 1], 1, Square, true),
        new("MusicTrack4", 140f, 55, true, [0, 4, 5, 3], [0, 2, 1, 2, 3, 2, 1, 2], 1, Saw, true),
    ];

    /// <summary>Renders <paramref name="recipe"/> at <paramref name="sampleRate"/> into a new buffer of exactly four bars.</summary>
    public static float[] Render(MusicTrackRecipe recipe, int sampleRate)
    {
        const int Bars = 4;
        var beat = 60f / recipe.Bpm;
        var sixteenth = beat / 4f;
        var bar = beat * 4f;
        // Four bars of four beats: at 96 beats per minute a beat is 0.625 s, so the loop is 10 s
        // long.
        var buffer = new float[(int)(bar * Bars * sampleRate)];
        var seed = (uint)recipe.Name.Length * 2654435761u;
        var scale = recipe.Major ? MajorScale : MinorScale;

        for (var b = 0; b < Bars; b++)
        {
            var degree = recipe.Progression[b % recipe.Progression.Length];
            var barStart = b * bar;
            // Steps of two scale degrees give a triad, and the fourth tone, seven degrees up, is
            // the root an octave higher. The pad uses the first three; arpeggio entries index all
            // four, so they must stay within 0 to 3.
            Span<float> chord = [Note(recipe.Root, scale, degree), Note(recipe.Root, scale, degree + 2), Note(recipe.Root, scale, degree + 4), Note(recipe.Root, scale, degree + 7)];

            for (var t = 0; t < 3; t++)
            {
                Add(new ToneLayer(Sine, barStart, bar * 1.1f, chord[t], chord[t], 0.09f, 0.25f, 0.6f) { VibratoDepth = 0.08f, VibratoRate = 4.5f }, buffer, sampleRate, ref seed);
            }

            // Counted in sixteenths: a bass note on every beat with drums, on every second beat
            // without.
            var bassSteps = recipe.Drums ? 4 : 8;
            for (var s = 0; s < 16; s += bassSteps)
            {
                var bass = chord[0] / 2f;
                Add(new ToneLayer(Triangle, barStart + (s * sixteenth), sixteenth * bassSteps * 0.9f, bass, bass, 0.35f, 0.005f, 1.2f), buffer, sampleRate, ref seed);
            }

            for (var s = 0; s < 16; s += recipe.ArpeggioStep)
            {
                // The pattern restarts with each bar: six entries over 16 steps play twice, then
                // only their first four.
                var index = recipe.Arpeggio[(s / recipe.ArpeggioStep) % recipe.Arpeggio.Length];
                var frequency = chord[index] * 2f;
                var length = sixteenth * recipe.ArpeggioStep * 1.6f;
                Add(new ToneLayer(recipe.Lead, barStart + (s * sixteenth), length, frequency, frequency, 0.16f, 0.004f, 2f) { Duty = 0.25f }, buffer, sampleRate, ref seed);
            }

            if (recipe.Drums)
            {
                for (var q = 0; q < 4; q++)
                {
                    var at = barStart + (q * beat);
                    if (q % 2 == 0)
                    {
                        Add(new ToneLayer(Sine, at, 0.16f, 130f, 42f, 0.7f, 0.001f, 1.4f), buffer, sampleRate, ref seed);
                    }
                    else
                    {
                        Add(new ToneLayer(Noise, at, 0.14f, 4500f, 1500f, 0.35f, 0.001f, 2f), buffer, sampleRate, ref seed);
                    }

                    Add(new ToneLayer(Noise, at + (beat / 2f), 0.035f, 11000f, 9000f, 0.12f, 0.001f, 2f), buffer, sampleRate, ref seed);
                }
            }
        }

        return buffer;
    }

    private static float Note(int root, int[] scale, int degree)
    {
        // Degrees past the scale's end move up an octave: root 57 in minor with degree 13 gives 57
        // + 10 + 12 = 79, about 784 Hz. A negative degree would index outside the scale.
        var midi = root + scale[degree % scale.Length] + (12 * (degree / scale.Length));
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    private static void Add(in ToneLayer layer, float[] buffer, int sampleRate, ref uint seed) =>
        ToneRenderer.Render(layer, buffer, sampleRate, ref seed, wrap: true);
}
