using Arcspire.Engine.Scenes;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.Common;

/// <summary>
/// Keeps the tower's current health in step with a rising maximum: every change of the health stat after the first
/// adds the new maximum minus the raw health one level below to the current health, clamped to [0, maximum]. A
/// plain level-up of the health upgrade thus heals by exactly that level's increase. It runs with the battle state
/// (<see cref="Init"/> when the tower has landed, <see cref="Dispose"/> at the battle's end), window or not; the
/// statistics panel only shows the result.
/// </summary>
public sealed class MaxHealthFollower : IDisposable
{
    private readonly World _world;
    private readonly GameStatsManager _gameStatsManager;
    private readonly EntitiesTracker _entitiesTracker;
    private IDisposable? _maximumTrackDisposable;
    private bool _isInitialized;

    public MaxHealthFollower(World world, GameStatsManager gameStatsManager, EntitiesTracker entitiesTracker)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        _world = world;
        _gameStatsManager = gameStatsManager;
        _entitiesTracker = entitiesTracker;
    }

    public bool IsInitialized => _isInitialized;

    /// <summary>Starts following the maximum; the maximum seen at this moment is not applied.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(MaxHealthFollower)))
        {
            return;
        }

        _maximumTrackDisposable = Observable.EveryValueChanged(_entitiesTracker.UpgradeHealth.ReactiveValue, static v => v.Value, _world.FrameProvider)
            .Skip(1)
            .Subscribe(this, static (maximum, self) => self.ApplyMaximum(maximum));
    }

    public void Dispose()
    {
        _maximumTrackDisposable?.Dispose();
        _maximumTrackDisposable = null;
        if (_isInitialized)
        {
            ServiceLifecycle.Disposed(ref _isInitialized, nameof(MaxHealthFollower));
        }
    }

    /// <summary>The step for a new maximum <paramref name="maximum"/>.</summary>
    public void ApplyMaximum(float maximum)
    {
        var level = _entitiesTracker.UpgradeHealth.UpgradeMetaLevel;
        var previous = Calculator.NextUpgradeValue(level - 1, UpgradeType.Health);
        var current = _gameStatsManager.HealthCurrent.Value + maximum - previous;
        _gameStatsManager.HealthCurrent.Value = Math.Clamp(current, 0f, Math.Max(0f, maximum));
    }
}
