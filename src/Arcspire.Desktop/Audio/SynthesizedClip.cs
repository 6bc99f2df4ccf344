namespace Arcspire.Desktop.Audio;

/// <summary>A generated sound: mono 16-bit samples, and whether it is a music loop (streamed and looped) or an effect.</summary>
internal sealed record SynthesizedClip(string Name, short[] Samples, int SampleRate, bool IsMusic)
{
    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
