using System.Text.Json.Serialization;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Rewards;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// One owned probe: its kind and four upgrades (saved as "t" and "u"), and the battle values of its gun, which the
/// drone's gun and the first-person gun share. The magazine and the battle values are recomputed from the upgrades
/// and the in-battle rewards by <see cref="UpdateParams"/>.
/// </summary>
public sealed class Probe
{
    private readonly int _upgradesCount;

    [JsonConstructor]
    public Probe(ProbeType type, List<ProbeUpgrade>? upgrades)
    {
        Type = type;
        Upgrades = upgrades ?? [];
        _upgradesCount = Upgrades.Count;
    }

    [JsonPropertyName("t")]
    public ProbeType Type { get; }

    [JsonPropertyName("u")]
    public List<ProbeUpgrade> Upgrades { get; }

    [JsonIgnore]
    public ProbeDescriptor? Descriptor { get; set; }

    /// <summary>Rounds left in the magazine.</summary>
    [JsonIgnore]
    public int CurrentAmmoAmount { get; set; }

    [JsonIgnore]
    public float CurrentDamage { get; private set; }

    /// <summary>Seconds of a reload.</summary>
    [JsonIgnore]
    public float CurrentReloadTime { get; private set; }

    /// <summary>Seconds between two shots.</summary>
    [JsonIgnore]
    public float CurrentShotDelay { get; private set; }

    /// <summary>A bought probe: the four upgrades at level 1.</summary>
    public static Probe CreateNew(ProbeType type) => new(type,
    [
        new ProbeUpgrade(ProbeUpgradeType.Damage, 1),
        new ProbeUpgrade(ProbeUpgradeType.AmmoAmount, 1),
        new ProbeUpgrade(ProbeUpgradeType.ReloadSpeed, 1),
        new ProbeUpgrade(ProbeUpgradeType.AttackSpeed, 1),
    ]);

    /// <summary>
    /// Recomputes the battle values from the upgrades and the rewards, then refills the magazine. A possessed probe
    /// reloads in half the time. The reload and attack speed rewards shorten their times: a bonus of p percent
    /// divides the time by 1 + p / 100.
    /// </summary>
    public void UpdateParams()
    {
        var damage = GetUpgradeValue(ProbeUpgradeType.Damage);
        CurrentDamage = damage + (damage * RewardsManager.GetRewardValue(RewardType.ProbeDamage) / 100f);
        var reload = GetUpgradeValue(ProbeUpgradeType.ReloadSpeed);
        if (GameStatsManager.IsProbePossessed.Value)
        {
            reload *= 0.5f;
        }

        CurrentReloadTime = reload / (1f + (RewardsManager.GetRewardValue(RewardType.ProbeReloadSpeed) / 100f));
        CurrentShotDelay = GetUpgradeValue(ProbeUpgradeType.AttackSpeed) / (1f + (RewardsManager.GetRewardValue(RewardType.ProbeAttackSpeed) / 100f));
        ReloadAmmo();
    }

    /// <summary>Refills the magazine: the ammo upgrade's rounds, plus as many again per whole step of the ammo reward (rounded half to even).</summary>
    public void ReloadAmmo()
    {
        var rounds = (int)GetUpgradeValue(ProbeUpgradeType.AmmoAmount);
        var factor = (int)MathF.Round(RewardsManager.GetRewardValue(RewardType.ProbeAmmoAmount) / 100f, MidpointRounding.ToEven);
        CurrentAmmoAmount = rounds + (rounds * factor);
    }

    /// <summary>The value of the first upgrade of <paramref name="type"/>, or 0 (reported) without one.</summary>
    public float GetUpgradeValue(ProbeUpgradeType type)
    {
        for (var i = 0; i < _upgradesCount; i++)
        {
            if (Upgrades[i].Type == type)
            {
                return Upgrades[i].Value;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get probe upgrade value for {type}.");
        return 0f;
    }
}
