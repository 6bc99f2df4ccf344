/*
 * Turns changes of the wave number into a plan of spawns, runs that plan on timers and moves the
 * number on when the wave is over. The loop feeds itself: StartWaveWatch polls the number,
 * OnNewWave plans the wave and starts its timers, OnWaveExhausted stops the spawn timer and polls
 * for the end, and AdvanceWave writes the next number, which the watch then picks up. Planning
 * must come before spawning, because each tick only looks up its own entry in the shared slot
 * arrays. The same plan yields the predicted income that a skipped wave pays out.
 */
using System.Numerics;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using R3;

namespace Arcspire.Game.Interactables.Enemy;

public sealed partial class EnemyManager
{
    // The kinds of the spawn plan, in plan (and spawn) order.
    private static readonly EnemyType[] PlanKinds =
    [
        EnemyType.Basic, EnemyType.BasicHive, EnemyType.Fast, EnemyType.FastHive, EnemyType.Tank,
        EnemyType.Shooter, EnemyType.ShooterHive, EnemyType.Healer, EnemyType.Amplifier,
    ];

    /// <summary>
    /// Runs parallel to PlanKinds: entry i holds the slots of PlanKinds[i], and is null until the
    /// first plan.
    /// </summary>
    private readonly bool[][] _spawnSlots = new bool[PlanKinds.Length][];
    /// <summary>
    /// Created in Init before WaveExhausted is subscribed, so it is set by the time that event can
    /// lead to AdvanceWave.
    /// </summary>
    private BoolChanceResolver? _waveSkipChance;
    private IDisposable? _spawningDisposable;
    private IDisposable? _waveEndTrackerDisposable;
    private IDisposable? _waveStartTrackerDisposable;
    private IDisposable? _bossSpawnDisposable;
    private IDisposable? _enemyBalanceCardDisposable;
    private float _predictedCashPerWave;
    private float _predictedCoinsPerWave;
    private bool _isSuperUserSpawnDisabled;
    private bool _isCardEnemyBalanceInUse;
    private bool _isQuickWaveLaunchActive;
    /// <summary>
    /// The wave the spawn timer works for and the index of its next slot. StartSpawning sets both
    /// together; a tick reads them here because its static callback captures nothing.
    /// </summary>
    private int _spawnWave;
    private int _spawnTick;
    private int _bossWave;
    private int _bossesCount;

    /// <summary>Income the last planned wave would pay if every planned enemy died (cash before the cash bonus).</summary>
    public float PredictedCashPerWave => _predictedCashPerWave;

    /// <summary>Coins the last planned wave is expected to drop (before the coins bonus).</summary>
    public float PredictedCoinsPerWave => _predictedCoinsPerWave;

    /// <summary>The spawn slots of <paramref name="kind"/> in the current plan: one entry per spawn tick, true where one spawns.</summary>
    public ReadOnlySpan<bool> GetSpawnSlots(EnemyType kind)
    {
        // Kinds outside the plan, and calls before the first plan, give an empty span. The span
        // looks into the live array, so a later plan with the same number of ticks changes what it
        // shows.
        var index = Array.IndexOf(PlanKinds, kind);
        return index < 0 || _spawnSlots[index] is null ? [] : _spawnSlots[index];
    }

    /// <summary>Works out how many enemies of each kind wave <paramref name="waveNumber"/> brings and spreads them over its spawn ticks.</summary>
    public void CalculateEnemySpawnChances(int waveNumber)
    {
        _predictedCashPerWave = 0f;
        _predictedCoinsPerWave = 0f;
        var spawnsCount = GetSpawnsCount(waveNumber);
        for (var i = 0; i < PlanKinds.Length; i++)
        {
            var kind = PlanKinds[i];
            var chance = GetSpawnChance(kind, waveNumber);
            // The chance is a percentage of the ticks: 10 percent of 26 ticks is 2.6, so 3
            // enemies. At 1 percent the 0.26 rounds to 0, and the check below lifts it to 1, so a
            // kind with any real chance appears in the plan.
            var count = (int)MathF.Round(chance * 0.01f * spawnsCount, MidpointRounding.ToEven);
            if (count < 1 && chance > float.Epsilon)
            {
                count = 1;
            }

            var slots = _spawnSlots[i];
            if (slots is null || slots.Length != spawnsCount)
            {
                slots = new bool[spawnsCount];
                _spawnSlots[i] = slots;
            }

            // Every entry is rewritten, which also wipes the previous plan from a reused array.
            // The first count entries become true and the shuffle then scatters them without
            // changing how many there are.
            for (var k = 0; k < slots.Length; k++)
            {
                slots[k] = k < count;
            }

            _random.Shuffle(slots.AsSpan());
            if (Descriptors.TryGetValue(kind, out var descriptor))
            {
                // Coins are weighted by the drop chance in percent: 10 enemies worth 2 coins at 25
                // percent add 10 * 2 * 25 * 0.01 = 5.
                _predictedCashPerWave += Calculator.GetEnemyCashMultiplier(waveNumber) * descriptor.CashCost * count;
                _predictedCoinsPerWave += descriptor.CoinsCost * count * descriptor.CoinsDropProbability * 0.01f;
            }
        }
    }

    private static float GetSpawnChance(EnemyType kind, int waveNumber) => kind switch
    {
        EnemyType.Basic => Calculator.GetEnemyBasicSpawnChance(waveNumber),
        EnemyType.BasicHive => Calculator.GetEnemyBasicHiveSpawnChance(waveNumber),
        EnemyType.Fast => Calculator.GetEnemyFastSpawnChance(waveNumber),
        EnemyType.FastHive => Calculator.GetEnemyFastHiveSpawnChance(waveNumber),
        EnemyType.Tank => Calculator.GetEnemyTankSpawnChance(waveNumber),
        EnemyType.Shooter => Calculator.GetEnemyShooterSpawnChance(waveNumber),
        EnemyType.ShooterHive => Calculator.GetEnemyShooterHiveSpawnChance(waveNumber),
        EnemyType.Healer => Calculator.GetEnemyHealerSpawnChance(waveNumber),
        EnemyType.Amplifier => Calculator.GetEnemyAmplifierSpawnChance(waveNumber),
        _ => 0f,
    };

    private static bool IsSpawnAllowed(EnemyType kind, int waveNumber) => kind switch
    {
        EnemyType.Basic => Calculator.IsEnemyBasicSpawnAllowed(waveNumber),
        EnemyType.BasicHive => Calculator.IsEnemyBasicHiveSpawnAllowed(waveNumber),
        EnemyType.Fast => Calculator.IsEnemyFastSpawnAllowed(waveNumber),
        EnemyType.FastHive => Calculator.IsEnemyFastHiveSpawnAllowed(waveNumber),
        EnemyType.Tank => Calculator.IsEnemyTankSpawnAllowed(waveNumber),
        EnemyType.Shooter => Calculator.IsEnemyShooterSpawnAllowed(waveNumber),
        EnemyType.ShooterHive => Calculator.IsEnemyShooterHiveSpawnAllowed(waveNumber),
        EnemyType.Healer => Calculator.IsEnemyHealerSpawnAllowed(waveNumber),
        EnemyType.Amplifier => Calculator.IsEnemyAmplifierSpawnAllowed(waveNumber),
        _ => false,
    };

    private static bool IsBossWave(int waveNumber) => waveNumber % Constants.BossEveryWaves == 0;

    /// <summary>
    /// StartSpawning takes the interval once per wave, so a change of the balance card during a
    /// wave leaves the running timer as it is.
    /// </summary>
    private float GetSpawnInterval(int waveNumber) => Calculator.GetEnemySpawnRate(waveNumber, _isCardEnemyBalanceInUse);

    /// <summary>
    /// One slot per interval that fits the wave, rounded: 26 seconds at 1.5 seconds each is 17.33,
    /// so 17 slots.
    /// </summary>
    private int GetSpawnsCount(int waveNumber) =>
        (int)MathF.Round(_enemySettings.WaveDuration / GetSpawnInterval(waveNumber), MidpointRounding.ToEven);

    /// <summary>A random point on the spawn circle around the tower.</summary>
    public Vector3 GetSpawnPosition() => _random.RandomPointOnCircle(_towerPosition, _enemySettings.EnemiesSpawnRadius);

    /// <summary>
    /// The card watch is subscribed first because planning a wave reads its flag through
    /// GetSpawnInterval.
    /// </summary>
    private void StartWaveWatch()
    {
        var balanceCard = _entitiesTracker.CardEnemyBalance.ReactiveIsActive;
        _enemyBalanceCardDisposable = Observable.EveryValueChanged(balanceCard, static c => c.Value, _world.FrameProvider)
            .Subscribe(this, static (isActive, manager) => manager._isCardEnemyBalanceInUse = isActive);
        // The number is polled per frame, so two writes between polls count as one change.
        // SkipWhile drops only the leading zeros; a later 0 gets through and is turned away in
        // OnNewWave.
        _waveStartTrackerDisposable = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, _world.FrameProvider)
            .SkipWhile(static w => w == 0)
            .Subscribe(this, static (wave, manager) => manager.OnNewWave(wave));
    }

    // The 0 written when a battle ends is no wave.
    private void OnNewWave(int waveNumber)
    {
        if (waveNumber <= 0)
        {
            return;
        }

        GameStatsManager.IncrementTotalWavesCount(_prefs);
        var info = GameStatsManager.CurrentWaveInfo;
        info.Type = IsBossWave(waveNumber) ? WaveType.Boss : WaveType.Normal;
        info.Result = WaveResult.Win;

        // The resurrection is offered once per wave; a restored wave keeps the one it already used.
        if (info.Number != waveNumber)
        {
            info.Number = waveNumber;
            info.Resurrection = false;
            info.RewardedResurrection = false;
        }

        // Planned even when spawning is switched off, so the slots and the predicted income still
        // match the current wave.
        CalculateEnemySpawnChances(waveNumber);
        if (_isSuperUserSpawnDisabled)
        {
            return;
        }

        StartSpawning(waveNumber);
        if (IsBossWave(waveNumber))
        {
            ScheduleSpawnBoss(waveNumber);
        }
    }

    private void StartSpawning(int waveNumber)
    {
        // The old timer must go before the counter is reset, or two timers would advance the same
        // _spawnTick. The first tick comes one full interval after the start.
        _spawningDisposable?.Dispose();
        _spawnWave = waveNumber;
        _spawnTick = 0;
        _spawningDisposable = Observable.Interval(TimeSpan.FromSeconds(GetSpawnInterval(waveNumber)), _world.ScaledTime)
            .Subscribe(this, static (_, manager) => manager.OnSpawnTick());
    }

    private void OnSpawnTick()
    {
        var tick = _spawnTick++;
        for (var i = 0; i < PlanKinds.Length; i++)
        {
            var kind = PlanKinds[i];
            var slots = _spawnSlots[i];
            // Each kind has its own slots, so one tick can spawn several kinds. The counter may
            // run past the plan while the timer is still alive; the length check makes those ticks
            // spawn nothing.
            if (IsSpawnAllowed(kind, _spawnWave) && slots is not null && tick < slots.Length && slots[tick])
            {
                Spawn(kind, GetSpawnPosition(), _spawnWave);
            }
        }
    }

    private void ScheduleSpawnBoss(int waveNumber)
    {
        // One boss unless the curse call changes the count through the reference.
        var count = 1;
        _cursesManager.IsMultiBoss(ref count);
        _bossWave = waveNumber;
        _bossesCount = count;
        _bossSpawnDisposable?.Dispose();
        // The bosses arrive within the first quarter of the wave: with a duration of 26 seconds,
        // after 0 to 6.5 seconds.
        var delay = _random.Range(0f, 0.25f * _enemySettings.WaveDuration);
        _bossSpawnDisposable = Observable.Timer(TimeSpan.FromSeconds(delay), _world.ScaledTime)
            .Subscribe(this, static (_, manager) => manager.SpawnBosses());
    }

    private void SpawnBosses()
    {
        for (var i = 0; i < _bossesCount; i++)
        {
            SpawnBoss(_bossWave);
        }
    }

    private void SpawnBoss(int waveNumber)
    {
        EnemyType kind;
        if (waveNumber <= Constants.BossEveryWaves)
        {
            kind = EnemyType.BossTurtle;
        }
        else
        {
            // Takes the kind after the last one spawned and wraps round: with three kinds and the
            // last at index 2, (2 + 1) % 3 gives index 0. A last kind that is not in the list
            // starts the rotation at 0.
            var last = BossesTypes.IndexOf(GameStatsManager.LastSpawnedBossType);
            kind = BossesTypes[last < 0 ? 0 : (last + 1) % BossesTypes.Count];
        }

        // Stored at every spawn, so several bosses of one later wave follow the rotation instead
        // of repeating a kind.
        GameStatsManager.LastSpawnedBossType = kind;
        Spawn(kind, GetSpawnPosition(), waveNumber);
    }

    private void OnWaveExhausted(int waveNumber)
    {
        if (waveNumber <= 0)
        {
            return;
        }

        _spawningDisposable?.Dispose();
        _spawningDisposable = null;
        _waveEndTrackerDisposable?.Dispose();
        _waveEndTrackerDisposable = Observable.EveryUpdate(_world.FixedFrameProvider)
            .Subscribe(this, static (_, manager) => manager.CheckWaveEnd());
    }

    private void CheckWaveEnd()
    {
        // With quick launch the field is not checked, and enemies still alive stay registered into
        // the next wave.
        if (!_isQuickWaveLaunchActive && SpawnedEnemies.Count > 0)
        {
            return;
        }

        // Stopped before the number moves on, so one exhausted wave advances the battle only once.
        _waveEndTrackerDisposable?.Dispose();
        _waveEndTrackerDisposable = null;
        AnalyticsFactory.Instance.WaveFinished();
        AdvanceWave();
    }

    private void AdvanceWave()
    {
        var wave = GameStatsManager.CurrentWaveNumber.Value;
        if (wave >= Constants.NextDifficultyLevelWavesGoal)
        {
            _gameStatsManager.IncreaseDifficultyLevel();
            GameStatsManager.CurrentWaveNumber.Value = Constants.StartWave;
        }
        else if (!IsBossWave(wave + 1) && _waveSkipChance!.Get())
        {
            // Wave 8 can jump to 10, but with 10 a boss wave, 9 never jumps past it, and no chance
            // is drawn then.
            GameStatsManager.CurrentWaveNumber.Value = wave + 2;
            // Replans the skipped wave only to get its predicted income. This overwrites the
            // slots, which is harmless because OnNewWave plans again once the watch sees the new
            // number.
            CalculateEnemySpawnChances(wave + 1);
            var cashBonus = _entitiesTracker.UpgradeCashBonus.Value;
            var coinsBonus = _entitiesTracker.UpgradeCoinsKillBonus.Value;
            // The skip bonus is a share added on top of the normal bonus: a cash bonus of 1.2 with
            // a share of 0.5 would pay 1.8 times the prediction.
            _currencyManager.Cash.Value += (cashBonus + (cashBonus * Constants.WaveSkipBonus)) * _predictedCashPerWave;
            _currencyManager.PerGameEarnedCoins.Value += (coinsBonus + (coinsBonus * Constants.WaveSkipBonus)) * _predictedCoinsPerWave;
        }
        else
        {
            GameStatsManager.CurrentWaveNumber.Value = wave + 1;
        }
    }

    /// <summary>
    /// Leaves the wave number and card watches running, so a new number still reaches OnNewWave
    /// after this; only Dispose ends those two.
    /// </summary>
    private void DisposeWaveHandles()
    {
        _spawningDisposable?.Dispose();
        _spawningDisposable = null;
        _waveEndTrackerDisposable?.Dispose();
        _waveEndTrackerDisposable = null;
        _bossSpawnDisposable?.Dispose();
        _bossSpawnDisposable = null;
    }
}
