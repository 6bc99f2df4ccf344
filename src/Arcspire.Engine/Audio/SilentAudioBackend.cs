namespace Arcspire.Engine.Audio;

/// <summary>
/// A backend that plays nothing, for tests, benchmarks and machines without a sound device. Playback time, clip
/// ends and loops still run in the <see cref="AudioSystem"/>, so the game behaves exactly as with sound.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _voices = [];

    /// <inheritdoc/>
    public string Name => "silent";

    /// <summary>Voices started and not yet stopped.</summary>
    public int VoiceCount => _voices.Count;

    /// <inheritdoc/>
    public void Play(int voice, AudioClip clip, bool loop, float volume, float pitch) => _voices.Add(voice);

    /// <inheritdoc/>
    public void Stop(int voice) => _voices.Remove(voice);

    /// <inheritdoc/>
    public void SetPaused(int voice, bool paused)
    {
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
    }

    /// <inheritdoc/>
    public void Update()
    {
    }
}
