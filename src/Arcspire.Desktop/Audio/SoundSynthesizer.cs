/*
 * Turns recipes into 16-bit clips: layers or tracks are rendered into a float buffer, which ToPcm
 * then scales to a fixed peak. Effects go through ToneRenderer with a seed made from their name,
 * and music through MusicComposer. The first read of Clips runs GenerateAll, which renders on
 * several threads; the static methods can also render a single clip without it.
 */
namespace Arcspire.Desktop.Audio;

/// <summary>
/// Generates every effect of <see cref="EffectRecipes"/> and every loop of <see cref="MusicComposer"/> as PCM, in
/// parallel, once per instance: <see cref="Clips"/> is computed on first use and kept.
/// </summary>
internal sealed class SoundSynthesizer
{
    /// <summary>Samples per second of every generated clip.</summary>
    public const int SampleRate = 44100;

    private const float EffectPeak = 0.85f;
    private const float MusicPeak = 0.6f;
    private const float EdgeFade = 0.004f;

    private readonly Lazy<SynthesizedClip[]> _clips = new(GenerateAll);

    /// <summary>All clips, effects first, in the order of their names.</summary>
    public IReadOnlyList<SynthesizedClip> Clips => _clips.Value;

    /// <summary>Renders one effect.</summary>
    public static SynthesizedClip GenerateEffect(string name)
    {
        var layers = EffectRecipes.For(name);
        var end = 0f;
        foreach (var layer in layers)
        {
            end = MathF.Max(end, layer.Start + layer.Duration);
        }

        // Long enough for the layer that ends last: layers covering 0 to 0.5 s and 0.25 to 0.75 s
        // need 33075 samples.
        var buffer = new float[(int)MathF.Ceiling(end * SampleRate)];
        var seed = Seed(name);
        foreach (var layer in layers)
        {
            // The seed runs on from layer to layer, so reordering noisy layers changes the sound.
            ToneRenderer.Render(layer, buffer, SampleRate, ref seed);
        }

        FadeEdges(buffer);
        return new SynthesizedClip(name, ToPcm(buffer, EffectPeak), SampleRate, IsMusic: false);
    }

    /// <summary>Renders one music loop.</summary>
    public static SynthesizedClip GenerateMusic(MusicTrackRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // Music skips FadeEdges, since a fade to zero would be heard as a dip at the loop point.
        return new SynthesizedClip(recipe.Name, ToPcm(MusicComposer.Render(recipe, SampleRate), MusicPeak), SampleRate, IsMusic: true);
    }

    private static SynthesizedClip[] GenerateAll()
    {
        var effects = EffectRecipes.Names;
        var tracks = MusicComposer.Tracks;
        var clips = new SynthesizedClip[effects.Count + tracks.Count];
        // Each pass writes only its own element, so no lock is needed and the order is fixed
        // whichever thread finishes first.
        Parallel.For(0, clips.Length, i =>
            clips[i] = i < effects.Count ? GenerateEffect(effects[i]) : GenerateMusic(tracks[i - effects.Count]));
        return clips;
    }

    private static uint Seed(string name)
    {
        // An FNV-1a hash over the characters. Unlike string.GetHashCode it is the same in every
        // run, so an effect's noise is too. Zero is replaced because NextNoise could never leave
        // it.
        var seed = 2166136261u;
        foreach (var c in name)
        {
            seed = (seed ^ c) * 16777619u;
        }

        return seed == 0 ? 1u : seed;
    }

    private static void FadeEdges(float[] buffer)
    {
        // At most 176 samples at the end are faded, or half of a shorter buffer. The last sample
        // becomes 0, which avoids a click when the sound stops.
        var fade = Math.Min(buffer.Length / 2, (int)(EdgeFade * SampleRate));
        for (var i = 0; i < fade; i++)
        {
            buffer[^(i + 1)] *= (float)i / fade;
        }
    }

    private static short[] ToPcm(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        // The loudest sample lands on the peak, however many layers were summed; an all-zero
        // buffer stays silent instead of dividing by zero.
        var scale = max > 0f ? peak / max : 0f;
        var pcm = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(buffer[i] * scale * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
