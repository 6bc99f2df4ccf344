using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using R3;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The wave clock: each time the wave number changes it runs for <see cref="EnemySettings.WaveDuration"/> seconds of
/// game time (game speed and pause act on it) and then marks that wave exhausted, which tells the wave director to
/// stop spawning and move on once the field is clear. It keeps the wave record's time and progress. The battle HUD's
/// wave panel only shows <see cref="Progress"/>, so a headless battle runs the same clock. The wave director starts
/// it with the battle (it waits for the first wave, set when the tower has landed) and stops it at the battle's end;
/// the tower's mortal hit stops it too.
/// </summary>
public sealed class WaveClock : IDisposable
{
    private readonly World _world;
    private readonly SignalBus _signalBus;
    private readonly GameStatsManager _gameStatsManager;
    private readonly int _waveDuration;
    private IDisposable? _waveTrackDisposable;
    private IDisposable? _tickDisposable;
    private int _lastWaveNumber;
    private int _runningWave;
    private float _elapsed;
    private IDisposable? _mortalHitSubscription;
    private bool _isInitialized;

    public WaveClock(World world, SignalBus signalBus, GameStatsManager gameStatsManager, EnemySettings enemySettings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(enemySettings);
        _world = world;
        _signalBus = signalBus;
        _gameStatsManager = gameStatsManager;
        _waveDuration = enemySettings.WaveDuration;
    }

    /// <summary>Raised with the skipped wave's number when the wave number jumped by more than one.</summary>
    public event Action<int>? WaveSkipped;

    /// <summary>How far the running wave's clock has run, from 0 to 1 (1 once it has run out).</summary>
    public float Progress => _waveDuration <= 0 ? 1f : Math.Min(_elapsed / _waveDuration, 1f);

    /// <summary>Whether a wave's clock is running.</summary>
    public bool IsRunning => _runningWave > 0;

    public bool IsInitialized => _isInitialized;

    /// <summary>Starts following the wave number, the current one at once.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(WaveClock)))
        {
            return;
        }

        _lastWaveNumber = GameStatsManager.CurrentWaveNumber.Value;
        _mortalHitSubscription = _signalBus.Subscribe<TowerMortalHitReceivedSignal>(Dispose);
        _waveTrackDisposable = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, _world.FrameProvider)
            .Subscribe(this, static (wave, clock) => clock.OnWaveChanged(wave));
        _tickDisposable = Observable.EveryUpdate(_world.FrameProvider).Subscribe(this, static (_, clock) => clock.Tick());
    }

    /// <summary>Stops the clock; a stopped clock never marks its wave exhausted.</summary>
    public void Dispose()
    {
        _mortalHitSubscription?.Dispose();
        _mortalHitSubscription = null;
        _waveTrackDisposable?.Dispose();
        _waveTrackDisposable = null;
        _tickDisposable?.Dispose();
        _tickDisposable = null;
        _runningWave = 0;
        if (_isInitialized)
        {
            ServiceLifecycle.Disposed(ref _isInitialized, nameof(WaveClock));
        }
    }

    // The 0 written when a battle ends starts no clock.
    private void OnWaveChanged(int waveNumber)
    {
        if (waveNumber <= 0)
        {
            _runningWave = 0;
            return;
        }

        var info = GameStatsManager.CurrentWaveInfo;
        info.Time = 0f;
        info.Progress = 0f;
        info.Number = waveNumber;
        AnalyticsFactory.Instance.WaveStarted();
        _elapsed = 0f;
        _runningWave = waveNumber;
        // The first wave of a battle (a restored one, or a developer start wave) is no skip.
        if (_lastWaveNumber > 0 && waveNumber - _lastWaveNumber > 1)
        {
            WaveSkipped?.Invoke(waveNumber - 1);
        }

        _lastWaveNumber = waveNumber;
    }

    private void Tick()
    {
        if (_runningWave <= 0)
        {
            return;
        }

        _elapsed += _world.Time.DeltaTime;
        var info = GameStatsManager.CurrentWaveInfo;
        info.Time = Math.Min(_elapsed, _waveDuration);
        info.Progress = Progress * 100f;
        if (_elapsed >= _waveDuration)
        {
            var wave = _runningWave;
            _runningWave = 0;
            _gameStatsManager.MarkWaveExhausted(wave);
        }
    }
}
