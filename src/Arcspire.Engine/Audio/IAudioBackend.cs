namespace Arcspire.Engine.Audio;

/// <summary>
/// What makes sound: the desktop's device, or <see cref="SilentAudioBackend"/> headless. The
/// <see cref="AudioSystem"/> owns playback time and tells the backend what to do per voice; a voice id is a small
/// number that is reused after <see cref="Stop"/>. Calls come from the main thread only. A backend must treat an
/// unknown clip as silence, never as an error.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Short name for logs ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning on <paramref name="voice"/>.</summary>
    /// <param name="voice">The voice id; any earlier use of it has been stopped.</param>
    /// <param name="clip">The clip to play.</param>
    /// <param name="loop">Whether the clip repeats until stopped.</param>
    /// <param name="volume">Final linear volume, mixer included (0..1).</param>
    /// <param name="pitch">Playback rate; 0 holds the voice silent where it stands until the pitch rises again.</param>
    void Play(int voice, AudioClip clip, bool loop, float volume, float pitch);

    /// <summary>Stops a voice for good; stopping a stopped voice does nothing.</summary>
    void Stop(int voice);

    /// <summary>Pauses or resumes a voice where it stands.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Sets a voice's final linear volume (0..1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets a voice's playback rate (0 holds it, see <see cref="Play"/>).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Once per frame, after every change of the frame was sent (feed streams, restart loops).</summary>
    void Update();
}
