using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Audio;

/// <summary>
/// Plays clips from a scene object, through its world's <see cref="AudioSystem"/> (which must exist before the first
/// <see cref="Play"/>). A source has one main voice (<see cref="Play"/> restarts it) and any number of
/// <see cref="PlayOneShot"/> voices that overlap it. Volume 0 is silence, not an error. Pitch is the playback rate:
/// 0 holds every voice of the source where it stands (it still counts as playing, its time does not advance, nothing
/// is heard) until the pitch rises again. Sources never play on their own when created; disabling or destroying the
/// object stops them.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The highest pitch a source accepts.</summary>
    public const float MaxPitch = 10f;

    private AudioSystem? _system;
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays; null plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume 0..1 (clamped), applied at once to the voices already playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate 0..<see cref="MaxPitch"/> (clamped; NaN counts as 0), applied at once to every voice.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxPitch);
    }

    /// <summary>Whether the main clip repeats; read when <see cref="Play"/> starts it.</summary>
    public bool Loop { get; set; }

    /// <summary>The mixer group the sound goes to (the mixer's master group when null).</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>True while the main clip plays (held by pitch 0 included; not while paused, nor for one-shots).</summary>
    public bool IsPlaying => _main is not null && !_main.Paused;

    /// <summary>True after <see cref="Pause"/> until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => _main is not null && _main.Paused;

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time => _main?.Time ?? 0f;

    /// <summary>Plays <see cref="Clip"/> from its start, restarting it when it plays already; with no clip it only stops the main clip.</summary>
    public void Play()
    {
        var system = RequireSystem();
        if (_main is not null)
        {
            system.Stop(_main);
        }

        if (Clip is null || !CanPlay())
        {
            return;
        }

        _main = system.Start(this, Clip, 1f, Loop, oneShot: false);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var system = RequireSystem();
        if (clip is null || !CanPlay())
        {
            return;
        }

        system.Start(this, clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale), loop: false, oneShot: true);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop() => _system?.StopAll(this);

    /// <summary>Pauses every voice of this source where it stands.</summary>
    public void Pause() => _system?.SetPaused(this, true);

    /// <summary>Resumes the voices <see cref="Pause"/> held.</summary>
    public void UnPause() => _system?.SetPaused(this, false);

    internal void OnVoiceEnded(AudioVoice voice)
    {
        if (voice == _main)
        {
            _main = null;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"The audio source on \"{SceneObject.Name}\" cannot play while it is disabled.");
        return false;
    }

    private AudioSystem RequireSystem()
    {
        if (SceneObject is null)
        {
            throw new InvalidOperationException("Add the audio source to a scene object before playing it.");
        }

        return _system ??= World.GetSystem<AudioSystem>()
            ?? throw new InvalidOperationException("The world has no AudioSystem; add one with world.AddSystem(new AudioSystem(world)) before playing sounds.");
    }
}
