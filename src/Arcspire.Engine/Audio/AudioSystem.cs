using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Audio;

/// <summary>
/// Plays the <see cref="AudioSource"/>s of one world. Add one per world before any source plays:
/// <c>world.AddSystem(new AudioSystem(world, backend))</c>. Playback time runs here on unscaled real time times each
/// source's pitch (pitch 0 holds a voice; the game retunes pitch to follow game speed), so clip ends and loops are
/// the same with the silent backend as with a device. At most <see cref="MaxVoices"/> voices sound at once; a new
/// one past that replaces the oldest. Main thread only.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioVoice> _active = [];
    private readonly Stack<AudioVoice> _free = new();
    private int _nextVoiceId;

    /// <summary>Creates the system with <paramref name="backend"/> (silent when null) and <paramref name="mixer"/> (<see cref="DefaultAudioMixer"/> when null).</summary>
    public AudioSystem(World world, IAudioBackend? backend = null, AudioMixer? mixer = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Backend = backend ?? new SilentAudioBackend();
        Mixer = mixer ?? DefaultAudioMixer.Create();
    }

    /// <summary>The world whose sources this system plays.</summary>
    public World World { get; }

    /// <summary>Where the sound goes (see <see cref="UseBackend"/>).</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>Groups, volumes and snapshots of this world.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The clips available to this world, by name.</summary>
    public AudioClips Clips { get; } = new();

    /// <summary>Most voices that sound at once (default 64).</summary>
    public int MaxVoices { get; set; } = 64;

    /// <summary>Voices sounding now (paused and held ones included).</summary>
    public int ActiveVoiceCount => _active.Count;

    /// <summary>
    /// Moves playback to <paramref name="backend"/>: the old backend stops every voice and the new one starts them
    /// again (from their clips' start, as a backend cannot seek; the engine's playback time goes on). The desktop
    /// calls it once its device is open, and with a silent backend before closing it.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        foreach (var voice in _active)
        {
            Backend.Stop(voice.Id);
        }

        Backend = backend;
        foreach (var voice in _active)
        {
            backend.Play(voice.Id, voice.Clip, voice.Loop, voice.SentVolume, voice.SentPitch);
            if (voice.Paused)
            {
                backend.SetPaused(voice.Id, true);
            }
        }
    }

    /// <summary>Stops every voice (a scene teardown or the end of the program).</summary>
    public void StopAll()
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            Finish(i);
        }
    }

    void IEngineSystem.BeginFrame() => Advance(World.Time.UnscaledDeltaTime);

    void IEngineSystem.EndFrame()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            Sync(_active[i]);
        }

        Backend.Update();
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        var output = source.Output;
        if (output is not null && output.Mixer != Mixer)
        {
            throw new InvalidOperationException($"The output group \"{output.Name}\" of an audio source belongs to another mixer than its world's.");
        }

        while (_active.Count > 0 && _active.Count >= Math.Max(1, MaxVoices))
        {
            Finish(0);
        }

        var voice = _free.Count > 0 ? _free.Pop() : new AudioVoice(_nextVoiceId++);
        voice.Source = source;
        voice.Clip = clip;
        voice.Time = 0f;
        voice.VolumeScale = volumeScale;
        voice.Loop = loop;
        voice.IsOneShot = oneShot;
        voice.Paused = false;
        voice.SentVolume = VolumeOf(voice);
        voice.SentPitch = source.Pitch;
        _active.Add(voice);
        Backend.Play(voice.Id, clip, loop, voice.SentVolume, voice.SentPitch);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        var index = _active.IndexOf(voice);
        if (index >= 0)
        {
            Finish(index);
        }
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (_active[i].Source == source)
            {
                Finish(i);
            }
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var voice in _active)
        {
            if (voice.Source == source && voice.Paused != paused)
            {
                voice.Paused = paused;
                Backend.SetPaused(voice.Id, paused);
            }
        }
    }

    private void Advance(float realSeconds)
    {
        Mixer.Advance(realSeconds);
        for (var i = 0; i < _active.Count; i++)
        {
            var voice = _active[i];
            var pitch = voice.Source.Pitch;
            if (voice.Paused || pitch <= 0f)
            {
                continue;
            }

            voice.Time += realSeconds * pitch;
            var length = voice.Clip.Length;
            if (voice.Time < length)
            {
                continue;
            }

            if (voice.Loop && length > 0f)
            {
                voice.Time %= length;
            }
            else
            {
                Finish(i);
                i--;
            }
        }
    }

    private void Sync(AudioVoice voice)
    {
        var volume = VolumeOf(voice);
        if (volume != voice.SentVolume)
        {
            voice.SentVolume = volume;
            Backend.SetVolume(voice.Id, volume);
        }

        var pitch = voice.Source.Pitch;
        if (pitch != voice.SentPitch)
        {
            voice.SentPitch = pitch;
            Backend.SetPitch(voice.Id, pitch);
        }
    }

    private float VolumeOf(AudioVoice voice)
    {
        var source = voice.Source;
        var gain = Mixer.GetGain(source.Output ?? Mixer.Master);
        return Math.Clamp(source.Volume * voice.VolumeScale, 0f, 1f) * gain;
    }

    private void Finish(int index)
    {
        var voice = _active[index];
        _active.RemoveAt(index);
        Backend.Stop(voice.Id);
        voice.Source.OnVoiceEnded(voice);
        voice.Source = null!;
        voice.Clip = null!;
        _free.Push(voice);
    }
}
