using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Common;
using R3;

namespace Arcspire.Game.Rewards;

/// <summary>
/// The in-battle probe rewards: the twelve kinds in one list that the probes, their guns and the battle snapshot
/// read, a choice of up to three of them offered every ten waves (waves 11, 21, … and 1 after the count wraps,
/// never the first wave seen), and the levels of a continued battle taken over from its snapshot.
/// </summary>
public sealed class RewardsManager : IDisposable
{
    /// <summary>The number of kinds offered at most.</summary>
    public const int RewardAmountMax = 3;

    private static GameRandom? _random;
    private readonly RewardSelectWindow _selectWindow;
    private readonly World _world;
    private IDisposable? _waveTrackDisposable;
    private int _lastWave;
    private bool _isInitialized;

    public RewardsManager(
        RewardSelectWindow selectWindow,
        World world,
        GameRandom random,
        ProbeDamageReward damage,
        ProbeAttackSpeedReward attackSpeed,
        ProbeAmmoAmountReward ammoAmount,
        ProbeReloadSpeedReward reloadSpeed,
        ProbeAoeIncreaseReward aoeIncrease,
        ProbeMultishotChanceReward multishotChance,
        ProbeBeamPowerDecreaseReward beamPowerDecrease,
        ProbeBeamPowerIncreaseReward beamPowerIncrease,
        ProbeCriticalChanceReward criticalChance,
        ProbeRicochetChanceReward ricochetChance,
        ProbeKnockbackChanceReward knockbackChance,
        ProbeStunChanceReward stunChance)
    {
        ArgumentNullException.ThrowIfNull(selectWindow);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(random);
        _selectWindow = selectWindow;
        _world = world;
        _random = random;
        Rewards.Clear();
        Rewards.AddRange([damage, attackSpeed, ammoAmount, reloadSpeed, aoeIncrease, multishotChance, beamPowerDecrease, beamPowerIncrease, criticalChance, ricochetChance, knockbackChance, stunChance]);
    }

    /// <summary>The twelve kinds of the loaded scene, in the order of the snapshot's list.</summary>
    public static List<IReward> Rewards { get; } = [];

    /// <summary>Forgets the rewards and the random source of an unloaded scene.</summary>
    internal static void ResetShared()
    {
        Rewards.Clear();
        _random = null;
    }

    public bool IsInitialized => _isInitialized;

    /// <summary>The kinds to offer now: up to three available kinds in random order.</summary>
    public static IReward[] GetRewards()
    {
        var available = new List<IReward>(Rewards.Count);
        foreach (var reward in Rewards)
        {
            if (reward.IsAvailable())
            {
                available.Add(reward);
            }
        }

        for (var i = 0; i < available.Count; i++)
        {
            var j = _random?.Range(i, available.Count) ?? i;
            (available[i], available[j]) = (available[j], available[i]);
        }

        return [.. available.Take(RewardAmountMax)];
    }

    /// <summary>The kind of <paramref name="type"/>; the first kind (reported) when none matches.</summary>
    public static IReward GetReward(RewardType type)
    {
        foreach (var reward in Rewards)
        {
            if (reward.GetRewardType() == type)
            {
                return reward;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get reward ot type {type}");
        return Rewards[0];
    }

    /// <summary>The value in percent of the kind of <paramref name="type"/>; 0 before any scene built the kinds.</summary>
    public static float GetRewardValue(RewardType type) => Rewards.Count == 0 ? 0f : GetReward(type).Value;

    /// <summary>Every kind's level entity, in list order, for the battle snapshot.</summary>
    public static RewardEntity[] GetRewardEntities()
    {
        var entities = new RewardEntity[Rewards.Count];
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i] = Rewards[i].Reward;
        }

        return entities;
    }

    /// <summary>At a battle's start: levels back to 0, a continued battle's levels adopted, the wave watch on.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(RewardsManager)))
        {
            return;
        }

        foreach (var reward in Rewards)
        {
            reward.Reset();
        }

        if (BattleSessionStoreManager.IsRestored && BattleSessionStoreManager.Entity?.Rewards is { } stored)
        {
            Restore(stored);
        }

        _waveTrackDisposable = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, _world.FrameProvider)
            .Subscribe(OnWave);
    }

    /// <summary>At a battle's end: the wave watch off and the choice window closed; the levels stay until the next <see cref="Init"/>.</summary>
    public void Dispose()
    {
        _waveTrackDisposable?.Dispose();
        _waveTrackDisposable = null;
        _selectWindow.Dispose();
        _lastWave = 0;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(RewardsManager));
    }

    private static void Restore(IReadOnlyList<RewardEntity> stored)
    {
        foreach (var entity in stored)
        {
            IReward? match = null;
            foreach (var reward in Rewards)
            {
                if (reward.GetRewardType() == entity.Type)
                {
                    match = reward;
                    break;
                }
            }

            if (match is null)
            {
                AnalyticsFactory.Instance.ProblemDetected("Unable to restore rewards from battle session.");
                return;
            }

            match.SetRewardEntity(entity);
        }
    }

    private void OnWave(int wave)
    {
        if (wave > 0 && _lastWave > 0 && wave != _lastWave)
        {
            _lastWave = wave;
            if (wave % 10 == 1 && GetRewards() is { Length: > 0 } rewards)
            {
                _selectWindow.Init(rewards);
            }

            return;
        }

        _lastWave = wave;
    }
}
