/*
 * Keeps, for each voice number, the state an audio device would have been told, so tests can read
 * it back. Play creates or overwrites an entry, the setters replace one field of it, and Stop
 * removes it.
 */
using Arcspire.Engine.Audio;

namespace Arcspire.Engine.Tests.Audio;

/// <summary>Remembers what the audio system last told each voice.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public Dictionary<int, (AudioClip Clip, float Volume, float Pitch, bool Paused)> Voices { get; } = [];

    public string Name => "recording";

    public void Play(int voice, AudioClip clip, bool loop, float volume, float pitch) => Voices[voice] = (clip, volume, pitch, false);

    public void Stop(int voice) => Voices.Remove(voice);

    /// <summary>
    /// Reading the entry first makes this throw KeyNotFoundException for a voice that was not
    /// played or has been stopped; the volume and pitch setters do the same.
    /// </summary>
    public void SetPaused(int voice, bool paused) => Voices[voice] = Voices[voice] with { Paused = paused };

    public void SetVolume(int voice, float volume) => Voices[voice] = Voices[voice] with { Volume = volume };

    public void SetPitch(int voice, float pitch) => Voices[voice] = Voices[voice] with { Pitch = pitch };

    public void Update()
    {
    }
}
