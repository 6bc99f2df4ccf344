/*
 * Stands in for an audio device by appending the clip name to a list on each Play call, while the
 * other playback controls do nothing.
 */
using Arcspire.Engine.Audio;

namespace Arcspire.Game.Tests.Support;

/// <summary>A silent backend that remembers the name of every clip started.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> Played { get; } = [];

    public string Name => "recording";

    /// <summary>
    /// Matches the whole name, case included; a clip played twice counts twice.
    /// </summary>
    public int CountPlayed(string clip) => Played.Count(p => p == clip);

    public void Play(int voice, AudioClip clip, bool loop, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Voice, loop, volume and pitch are not kept, so a looping clip adds one entry per start.
        Played.Add(clip.Name);
    }

    public void Stop(int voice)
    {
    }

    public void SetPaused(int voice, bool paused)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Update()
    {
    }
}
