using Arcspire.Game.Common;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Sound;

/// <summary>Sounds and music by kind: one music track at a time, or a playlist.</summary>
public sealed class SoundManager : IDisposable
{
    private readonly SoundSettings _soundSettings;
    private readonly TimeManager _timeManager;
    private SoundType[] _playlist = [];
    private bool _isInitialized;

    public SoundManager(SoundSettings soundSettings, TimeManager timeManager)
    {
        ArgumentNullException.ThrowIfNull(soundSettings);
        ArgumentNullException.ThrowIfNull(timeManager);
        _soundSettings = soundSettings;
        _timeManager = timeManager;
    }

    /// <summary>The music kind playing, <see cref="SoundType.NotSet"/> when none.</summary>
    public SoundType CurrentMusicTrack { get; private set; } = SoundType.NotSet;

    /// <summary>The tracks of the playlist being played, empty when a single track plays.</summary>
    public IReadOnlyList<SoundType> Playlist => _playlist;

    public SoundSettings Settings => _soundSettings;

    public TimeManager TimeManager => _timeManager;

    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(SoundManager));

    public void Dispose()
    {
        CurrentMusicTrack = SoundType.NotSet;
        _playlist = [];
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(SoundManager));
    }

    /// <summary>Plays one music track, cross-fading from the current one when <paramref name="fade"/> is set.</summary>
    public void PlayMusicTrack(SoundType track, bool fade)
    {
        ServiceLifecycle.Trace(nameof(SoundManager), $"{nameof(PlayMusicTrack)}({track}{(fade ? ", fade" : string.Empty)})");
        _playlist = [];
        CurrentMusicTrack = track;
    }

    /// <summary>Plays the tracks as a shuffled playlist.</summary>
    public void PlayMusicPlaylist(params SoundType[] tracks)
    {
        ArgumentNullException.ThrowIfNull(tracks);
        ServiceLifecycle.Trace(nameof(SoundManager), $"{nameof(PlayMusicPlaylist)}({string.Join(", ", tracks)})");
        _playlist = [.. tracks];
        CurrentMusicTrack = tracks.Length > 0 ? tracks[0] : SoundType.NotSet;
    }
}
