using Arcspire.Engine.Audio;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game.Sound;

/// <summary>
/// Sound effects and music by kind. Each entry that asks for it gets one source of its own on "SoundsHolder", so a
/// kind has one voice that restarts when played again; weapons and enemies may play a kind on a source of their own.
/// Effects whose pitch follows the game speed are retuned when it changes. Music is one track at a time, faded out
/// and in over real time, or a shuffled playlist that changes track after a while. The mixer's effects and music
/// volumes follow the player's settings.
/// </summary>
public sealed class SoundManager : IDisposable
{
    private readonly SoundSettings _soundSettings;
    private readonly World _world;
    private readonly UserSettings _userSettings;
    private readonly SignalBus _signalBus;
    private readonly GameRandom _random;
    private readonly Dictionary<Sound, AudioSource> _sources = [];
    private readonly Dictionary<Sound, AudioClip?> _clips = [];
    private readonly Dictionary<AudioSource, float> _basePitches = [];
    private readonly List<AudioSource> _lostSources = [];

    // The fades' volume accessors per source and the cross-fade's end, made once: a track change in a long battle
    // allocates nothing.
    private readonly Dictionary<AudioSource, (Func<float> Get, Action<float> Set)> _volumeAccessors = [];
    private readonly Action _onFadeOutCompleted;
    private AudioSystem? _audio;
    private SceneObject? _holder;
    private IDisposable? _timeScaleWatcher;
    private ITimer? _playlistTimer;
    private AudioSource? _fadingOutSource;
    private IDisposable? _settingsSubscription;
    private Tween _fadeOut;
    private Tween _fadeIn;
    private SoundType _pendingMusicTrack = SoundType.NotSet;
    private SoundType[] _playlist = [];
    private int _playlistTrackIndex;
    private float _currentMusicTrackLength;
    private bool _isInitialized;

    /// <summary>Takes the cosmetic random source: pitches and playlist order never touch the game's stream.</summary>
    public SoundManager(
        SoundSettings soundSettings,
        World world,
        UserSettings userSettings,
        SignalBus signalBus,
        [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(soundSettings);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(random);
        _soundSettings = soundSettings;
        _world = world;
        _userSettings = userSettings;
        _signalBus = signalBus;
        _random = random;
        _onFadeOutCompleted = () =>
        {
            _fadingOutSource?.Stop();
            _fadingOutSource = null;
            StartMusicTrack(_pendingMusicTrack, true);
        };
    }

    /// <summary>The music kind playing, <see cref="SoundType.NotSet"/> when none.</summary>
    public SoundType CurrentMusicTrack { get; private set; } = SoundType.NotSet;

    /// <summary>The playlist being played in its shuffled order, empty when a single track plays.</summary>
    public IReadOnlyList<SoundType> Playlist => _playlist;

    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(SoundManager)))
        {
            return;
        }

        _audio = _world.GetSystem<AudioSystem>() ?? _world.AddSystem(new AudioSystem(_world));
        _holder = (_world.Scenes.ActiveScene ?? _world.Scenes.CreateScene("Sounds")).CreateObject("SoundsHolder");
        foreach (var sound in _soundSettings.Sounds)
        {
            var clip = string.IsNullOrEmpty(sound.Clip) ? null : _audio.Clips.Get(sound.Clip);
            _clips[sound] = clip;
            if (sound.IsSourceCreationRequired && !_sources.ContainsKey(sound))
            {
                _sources[sound] = _holder.AddComponent(new AudioSource { Clip = clip, Output = GroupOf(sound), Loop = sound.Loop });
            }
        }

        CurrentMusicTrack = SoundType.NotSet;
        _timeScaleWatcher = Observable.EveryValueChanged(_world.Time, static t => t.TimeScale, _world.FrameProvider)
            .Subscribe(this, static (scale, self) => self.Retune(scale));
        ApplyVolumes(_userSettings.Settings);
        _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(signal => ApplyVolumes(signal.Settings));
    }

    public void Dispose()
    {
        _timeScaleWatcher?.Dispose();
        _timeScaleWatcher = null;
        StopPlaylist();
        _playlistTimer?.Dispose();
        _playlistTimer = null;
        _fadeOut.Kill();
        _fadeIn.Kill();
        _fadingOutSource = null;
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        foreach (var source in _sources.Values)
        {
            if (!source.SceneObject.IsDestroyed && source.IsPlaying)
            {
                source.Stop();
            }
        }

        _sources.Clear();
        _clips.Clear();
        _basePitches.Clear();
        _volumeAccessors.Clear();
        _currentMusicTrackLength = 0f;
        _pendingMusicTrack = SoundType.NotSet;
        CurrentMusicTrack = SoundType.NotSet;
        if (_holder is { IsDestroyed: false })
        {
            _holder.Destroy();
        }

        _holder = null;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(SoundManager));
    }

    /// <summary>The first entry of <paramref name="type"/>; a missing kind is reported and the first entry stands in (null when there is none).</summary>
    public Sound? GetSound(SoundType type)
    {
        var sounds = _soundSettings.Sounds;
        for (var i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].Type == type)
            {
                return sounds[i];
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to find sound of type {type}");
        return sounds.Count > 0 ? sounds[0] : null;
    }

    /// <summary>Plays the kind on its own source with a random pitch; a game-speed-dependent one also follows the game speed unless told not to.</summary>
    public void Play(SoundType type, bool ignoreTimeScale = false)
    {
        if (OwnSource(type) is not ({ } sound, { } source))
        {
            return;
        }

        var pitch = _random.Range(sound.PitchMin, sound.PitchMax);
        if (!ignoreTimeScale && sound.PitchTimescaleDepending)
        {
            _basePitches[source] = pitch;
            pitch *= _world.Time.TimeScale;
        }

        source.Pitch = pitch;
        source.Volume = sound.Volume;
        source.Play();
    }

    /// <summary>Plays the kind on its own source at exactly <paramref name="pitch"/>.</summary>
    public void Play(SoundType type, float pitch)
    {
        if (OwnSource(type) is not ({ } sound, { } source))
        {
            return;
        }

        source.Pitch = pitch;
        source.Volume = sound.Volume;
        source.Play();
    }

    /// <summary>Plays the kind on a source owned by the caller (a weapon, an enemy), with the entry's clip, group and pitch rule.</summary>
    public void Play(SoundType type, AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (GetSound(type) is not { } sound)
        {
            return;
        }

        var pitch = _random.Range(sound.PitchMin, sound.PitchMax);
        if (sound.PitchTimescaleDepending)
        {
            _basePitches[source] = pitch;
            pitch *= _world.Time.TimeScale;
        }

        source.Clip = ClipOf(sound);
        source.Pitch = pitch;
        source.Volume = sound.Volume;
        source.Output = GroupOf(sound);
        source.Loop = sound.Loop;
        source.Play();
    }

    /// <summary>The button press sound.</summary>
    public void Click() => Play(SoundType.Click, false);

    /// <summary>Stops the kind's own source if it plays.</summary>
    public void Stop(SoundType type)
    {
        if (OwnSource(type) is ({ }, { IsPlaying: true } source))
        {
            source.Stop();
        }
    }

    /// <summary>
    /// Makes <paramref name="type"/> the music: the current track fades out (or stops) and the new one fades in
    /// (or starts at full volume). Asking for the current track changes nothing; asking for another one ends a
    /// running playlist.
    /// </summary>
    public void PlayMusicTrack(SoundType type, bool useFade)
    {
        ServiceLifecycle.Trace(nameof(SoundManager), $"{nameof(PlayMusicTrack)}({type}{(useFade ? ", fade" : string.Empty)})");
        if (type == CurrentMusicTrack)
        {
            return;
        }

        // Without this the battle playlist's timer would go on at home and bring a battle track back later.
        StopPlaylist();
        SwitchMusicTrack(type, useFade);
    }

    /// <summary>Stops the music (and the playlist), fading it out when asked.</summary>
    public void StopMusicTrack(bool useFade)
    {
        StopPlaylist();
        _currentMusicTrackLength = 0f;
        if (CurrentMusicTrack == SoundType.NotSet || OwnSource(CurrentMusicTrack).Source is not { IsPlaying: true } source)
        {
            return;
        }

        _world.Tweens().KillTweensOf(source, complete: true);
        if (CurrentMusicTrack == SoundType.NotSet || OwnSource(CurrentMusicTrack).Source is not { } playing)
        {
            return;
        }

        if (useFade)
        {
            _fadeIn = FadeVolume(playing, 0f).OnComplete(() =>
            {
                playing.Stop();
                CurrentMusicTrack = SoundType.NotSet;
            });
        }
        else
        {
            playing.Stop();
            CurrentMusicTrack = SoundType.NotSet;
        }
    }

    /// <summary>Plays <paramref name="types"/> in a shuffled order, changing track after a random time on real time.</summary>
    public void PlayMusicPlaylist(params SoundType[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        ServiceLifecycle.Trace(nameof(SoundManager), $"{nameof(PlayMusicPlaylist)}({string.Join(", ", types)})");
        if (types.Length == 0)
        {
            return;
        }

        _playlist = [.. types];
        _random.Shuffle(_playlist.AsSpan());
        _playlistTrackIndex = 0;
        PlaylistStep();
    }

    private void PlaylistStep()
    {
        StopPlaylistTimer();
        var track = _playlist[_playlistTrackIndex];
        if (track != CurrentMusicTrack)
        {
            SwitchMusicTrack(track, true);
        }

        var min = _soundSettings.MusicTrackDurationMin;
        var seconds = min == 0f ? _currentMusicTrackLength : _random.Range(min, _soundSettings.MusicTrackDurationMax);
        if (!(seconds > 0f))
        {
            // No length to wait for (the music was stopped just before): the next track would come at once, every
            // frame; wait for this track's own length instead, and keep looping it when that is unknown too.
            seconds = ClipOf(GetSound(track))?.Length ?? 0f;
            if (!(seconds > 0f))
            {
                return;
            }
        }

        _playlistTimer ??= _world.UnscaledTime.CreateTimer(static state => ((SoundManager)state!).NextPlaylistTrack(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _playlistTimer.Change(TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
    }

    private void NextPlaylistTrack()
    {
        _playlistTrackIndex = (_playlistTrackIndex + 1) % _playlist.Length;
        PlaylistStep();
    }

    private void SwitchMusicTrack(SoundType type, bool useFade)
    {
        // A cross-fade under way ends first: its old track stops and its new one starts where the fade-in stands.
        if (_fadeOut.IsActive)
        {
            _fadeOut.Complete();
        }

        _fadeIn.Kill();
        var current = CurrentMusicTrack == SoundType.NotSet ? null : OwnSource(CurrentMusicTrack).Source;
        if (current is not null && useFade)
        {
            _pendingMusicTrack = type;
            _fadingOutSource = current;
            _fadeOut = FadeVolume(current, 0f).OnComplete(_onFadeOutCompleted);
            return;
        }

        current?.Stop();
        StartMusicTrack(type, useFade);
    }

    private void StartMusicTrack(SoundType type, bool useFade)
    {
        _pendingMusicTrack = SoundType.NotSet;
        CurrentMusicTrack = type;
        var (sound, source) = OwnSource(type);
        if (sound is null || source is null)
        {
            return;
        }

        source.Pitch = 1f;
        source.Volume = useFade ? 0f : 1f;
        source.Play();
        _currentMusicTrackLength = source.Clip?.Length ?? 0f;
        if (useFade)
        {
            _fadeIn = FadeVolume(source, 1f);
        }
    }

    private Tween FadeVolume(AudioSource source, float volume)
    {
        if (!_volumeAccessors.TryGetValue(source, out var volumeOf))
        {
            volumeOf = VolumeAccessors(source);
            _volumeAccessors[source] = volumeOf;
        }

        return _world.Tweens().To(volumeOf.Get, volumeOf.Set, volume, _soundSettings.MusicTrackFadeDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(source);
    }

    private static (Func<float> Get, Action<float> Set) VolumeAccessors(AudioSource source) =>
        (() => source.Volume, v => source.Volume = v);

    private void StopPlaylistTimer() => _playlistTimer?.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

    private void StopPlaylist()
    {
        StopPlaylistTimer();
        _playlist = [];
    }

    private (Sound? Sound, AudioSource? Source) OwnSource(SoundType type)
    {
        if (!_isInitialized || GetSound(type) is not { } sound)
        {
            return (null, null);
        }

        if (_sources.TryGetValue(sound, out var source) && !source.SceneObject.IsDestroyed)
        {
            return (sound, source);
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to play sound of type {sound.Type}: it has no audio source of its own");
        return (sound, null);
    }

    private AudioClip? ClipOf(Sound? sound)
    {
        if (sound is null)
        {
            return null;
        }

        if (_clips.TryGetValue(sound, out var clip))
        {
            return clip;
        }

        clip = _audio is null || string.IsNullOrEmpty(sound.Clip) ? null : _audio.Clips.Get(sound.Clip);
        _clips[sound] = clip;
        return clip;
    }

    private AudioMixerGroup? GroupOf(Sound sound) =>
        _audio is null || string.IsNullOrEmpty(sound.Mixer) ? null : _audio.Mixer.FindGroup(sound.Mixer);

    private void Retune(float timeScale)
    {
        foreach (var (source, basePitch) in _basePitches)
        {
            if (source.SceneObject is null || source.SceneObject.IsDestroyed)
            {
                _lostSources.Add(source);
                continue;
            }

            source.Pitch = basePitch * timeScale;
        }

        // Sources of destroyed weapons and enemies leave the retune list.
        foreach (var source in _lostSources)
        {
            _basePitches.Remove(source);
        }

        _lostSources.Clear();
    }

    private void ApplyVolumes(UserSettings.SettingsEntity settings)
    {
        if (_audio is null)
        {
            return;
        }

        _audio.Mixer.SetFloat(Constants.EffectsVolume, Decibels.FromLinear(settings.SoundVolume));
        _audio.Mixer.SetFloat(Constants.MusicVolume, Decibels.FromLinear(settings.MusicVolume));
    }
}
