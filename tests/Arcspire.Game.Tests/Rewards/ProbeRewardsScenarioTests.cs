/*
 * Plays battles with seeded probes to check when the reward choice opens, which kinds it offers,
 * how a pick is saved and restored, and what reward levels do to a probe's values. StartBattle
 * writes the preferences, then either starts a new battle or goes through the restore popup, and
 * returns once weapons and rewards are initialized. Tests then move the wave by setting
 * GameStatsManager.CurrentWaveNumber and running a frame so the game can react. Wave number and
 * rewards are static members, so one game must be disposed before the next starts.
 */
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Rewards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.Rewards;

[Collection(GameScenarioCollection.Name)]
public sealed class ProbeRewardsScenarioTests
{
    /// <summary>
    /// Callers wrap this in brackets to form the stored array. It differs from PlasmaProbe in the
    /// outer t alone, so that field decides which reward kinds the owner can get.
    /// </summary>
    private const string RayProbe = """{"t":4,"u":[{"t":1,"l":{"Value":1}},{"t":2,"l":{"Value":1}},{"t":3,"l":{"Value":1}},{"t":4,"l":{"Value":1}}]}""";
    private const string PlasmaProbe = """{"t":1,"u":[{"t":1,"l":{"Value":1}},{"t":2,"l":{"Value":1}},{"t":3,"l":{"Value":1}},{"t":4,"l":{"Value":1}}]}""";

    [Fact]
    public void The_choice_opens_at_waves_11_and_21_and_after_the_wrap_never_at_the_first_wave_seen()
    {
        using var game = StartBattle($"[{RayProbe}]", restoredWave: null);
        var window = game.Scene<RewardSelectWindow>();

        // All steps share one battle, so their order matters: 10 is the first wave seen, and wave
        // 1 opens the choice here because it follows 150.
        foreach (var (wave, opens) in new[] { (10, false), (11, true), (12, false), (21, true), (150, false), (1, true), (2, false) })
        {
            GameStatsManager.CurrentWaveNumber.Value = wave;
            game.Host.RunFrames(1);
            Assert.True(opens == window.IsOpen, $"wave {wave}");
            // Closes a window that the step opened, otherwise wave 12 would still find the one
            // from wave 11.
            window.Dispose();
        }
    }

    [Fact]
    public void The_window_pauses_deals_three_cards_on_real_time_and_a_pick_upgrades_the_reward()
    {
        using var game = StartBattle($"[{RayProbe}]", restoredWave: null);
        var window = game.Scene<RewardSelectWindow>();
        GameStatsManager.CurrentWaveNumber.Value = 11;
        game.Host.RunFrames(1);

        Assert.True(window.IsOpen);
        Assert.Equal(0f, game.Host.World.Time.TimeScale);
        // One card shows at first and three after 0.8 seconds, although the time scale is 0, so
        // the dealing cannot depend on scaled game time.
        Assert.Equal(1, window.RewardItems.Count(i => i.IsVisible));
        game.Host.RunSeconds(0.8f);
        Assert.Equal(3, window.RewardItems.Count(i => i.IsVisible));
        Assert.All(window.RewardItems, i => Assert.Contains(i.Reward!.GetRewardType(), RayKinds));

        var picked = window.RewardItems[1];
        // Kept before the click, so the level is read from the reward that was picked whatever the
        // card holds afterwards.
        var reward = picked.Reward!;
        game.Host.RunSeconds(0.5f);
        picked.SelectButton.OnClick.Invoke();

        Assert.Equal(1, reward.Reward.Level);
        Assert.False(window.IsOpen);
        Assert.NotEqual(0f, game.Host.World.Time.TimeScale);
        var snapshot = JsonSerializer.Deserialize<BattleSessionStorageEntity>(game.Project<ProtectedSettingsStore>().GetString(Constants.KeySavedBattleSession))!;
        // The save has twelve entries although a ray owner can be offered six kinds, so it is not
        // limited to what was on the cards.
        Assert.Equal(12, snapshot.Rewards!.Count);
        Assert.Equal(1, snapshot.Rewards.Single(r => r.Type == reward.GetRewardType()).Level);
    }

    [Fact]
    public void Without_probes_nothing_is_offered_and_a_plasma_owner_gets_only_plasma_and_shared_kinds()
    {
        // The block disposes the first game before the second one starts, because both work on the
        // same static rewards and wave number.
        using (var none = StartBattle("[]", restoredWave: null))
        {
            Assert.Empty(RewardsManager.GetRewards());
            GameStatsManager.CurrentWaveNumber.Value = 11;
            none.Host.RunFrames(1);
            Assert.False(none.Scene<RewardSelectWindow>().IsOpen);
        }

        using var plasma = StartBattle($"[{PlasmaProbe}]", restoredWave: null);
        var available = RewardsManager.Rewards.Where(r => r.IsAvailable()).Select(r => r.GetRewardType()).ToHashSet();
        // Both sides are sorted, as a set has no order to rely on. The first four kinds also
        // appear in RayKinds; critical chance and ricochet do not.
        Assert.Equal(
            new[] { RewardType.ProbeDamage, RewardType.ProbeAttackSpeed, RewardType.ProbeAmmoAmount, RewardType.ProbeReloadSpeed, RewardType.ProbeCriticalChance, RewardType.ProbeRicochetChance }.Order(),
            available.Order());
        Assert.Equal(3, RewardsManager.GetRewards().Length);
    }

    [Fact]
    public void A_restored_battle_adopts_the_stored_levels_and_opens_no_choice_at_its_first_wave()
    {
        using var game = StartBattle($"[{RayProbe}]", restoredWave: 41, rewards: [new RewardEntity(RewardType.ProbeDamage, 2), new RewardEntity(RewardType.ProbeBeamPowerIncrease, 1)]);

        Assert.Equal(2, RewardsManager.GetReward(RewardType.ProbeDamage).Reward.Level);
        // Damage at level 2 is worth 20, which the value theory below shows as a factor of 1.2 on
        // the probe's damage.
        Assert.Equal(20f, RewardsManager.GetRewardValue(RewardType.ProbeDamage));
        Assert.Equal(50f, RewardsManager.GetRewardValue(RewardType.ProbeBeamPowerIncrease));
        // Wave 41 ends in 1 like 11 and 21, but it is the first wave this battle sees, so the
        // choice waits until 51.
        Assert.False(game.Scene<RewardSelectWindow>().IsOpen);
        GameStatsManager.CurrentWaveNumber.Value = 51;
        game.Host.RunFrames(1);
        Assert.True(game.Scene<RewardSelectWindow>().IsOpen);
    }

    [Fact]
    public void A_stored_entity_of_an_unknown_kind_stops_the_restore_there()
    {
        // Opened before the game, so it is already listening when the restore reports its problem
        // during start-up.
        using var problems = new ProblemLog();
        // The unknown kind sits between two valid ones: damage before it keeps its level 2, and
        // ammo after it stays at 0.
        using var game = StartBattle($"[{RayProbe}]", restoredWave: 5, rewards: [new RewardEntity(RewardType.ProbeDamage, 2), new RewardEntity((RewardType)99, 1), new RewardEntity(RewardType.ProbeAmmoAmount, 3)]);

        Assert.Equal(2, RewardsManager.GetReward(RewardType.ProbeDamage).Reward.Level);
        Assert.Equal(0, RewardsManager.GetReward(RewardType.ProbeAmmoAmount).Reward.Level);
        Assert.True(problems.Contains("Unable to restore rewards from battle session."));
    }

    /// <summary>
    /// Each row raises one reward from a base of 0.5318 damage, 5 reload, 0.25 delay and 27 ammo.
    /// Two damage levels give 0.5318 * 1.2 = 0.638, and ten reload or attack levels halve their
    /// time. Ammo moves in whole steps of 27: 5 levels add none, 6 add one and 15 add two, which
    /// fits levels / 10 rounded with halves going to the even number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0.2833f + 0.2305f + 0.018f, 5f, 0.25f, 27)]
    [InlineData(2, 0, 0, 0, (0.2833f + 0.2305f + 0.018f) * 1.2f, 5f, 0.25f, 27)]
    [InlineData(0, 5, 0, 0, 0.2833f + 0.2305f + 0.018f, 5f, 0.25f, 27)]
    [InlineData(0, 6, 0, 0, 0.2833f + 0.2305f + 0.018f, 5f, 0.25f, 54)]
    [InlineData(0, 15, 0, 0, 0.2833f + 0.2305f + 0.018f, 5f, 0.25f, 81)]
    [InlineData(0, 0, 10, 0, 0.2833f + 0.2305f + 0.018f, 2.5f, 0.25f, 27)]
    [InlineData(0, 0, 0, 10, 0.2833f + 0.2305f + 0.018f, 5f, 0.125f, 27)]
    public void Rewards_turn_into_the_probe_values(int damage, int ammo, int reload, int attack, float expectedDamage, float expectedReload, float expectedDelay, int expectedAmmo)
    {
        using var game = StartBattle($"[{PlasmaProbe}]", restoredWave: null);
        Upgrade(RewardType.ProbeDamage, damage);
        Upgrade(RewardType.ProbeAmmoAmount, ammo);
        Upgrade(RewardType.ProbeReloadSpeed, reload);
        Upgrade(RewardType.ProbeAttackSpeed, attack);
        var probe = game.Scene<ProbesManager>().Probes[0];

        // The probe's current values are compared after this recalculation, so it has to follow
        // the upgrades.
        probe.UpdateParams();

        Assert.Equal(expectedDamage, probe.CurrentDamage, 3);
        Assert.Equal(expectedReload, probe.CurrentReloadTime, 3);
        Assert.Equal(expectedDelay, probe.CurrentShotDelay, 3);
        Assert.Equal(expectedAmmo, probe.CurrentAmmoAmount);
    }

    /// <summary>
    /// The kinds a card may show to a player who owns just the ray probe.
    /// </summary>
    private static readonly RewardType[] RayKinds =
    [
        RewardType.ProbeDamage, RewardType.ProbeAttackSpeed, RewardType.ProbeAmmoAmount, RewardType.ProbeReloadSpeed,
        RewardType.ProbeBeamPowerIncrease, RewardType.ProbeBeamPowerDecrease,
    ];

    /// <summary>
    /// Raises a reward one level per call; zero levels leaves it as the battle started it.
    /// </summary>
    private static void Upgrade(RewardType type, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            RewardsManager.GetReward(type).Upgrade();
        }
    }

    /// <summary>
    /// A null restoredWave starts a fresh battle, and rewards is then ignored because it travels
    /// inside the saved session. With a wave number, the session is stored first and the battle
    /// continues from it after the popup.
    /// </summary>
    private static GameHarness StartBattle(string probes, int? restoredWave, RewardEntity[]? rewards = null)
    {
        var game = new GameHarness((plain, prefs) =>
        {
            // These flags belong to the plain store, while attempts, probes and the saved battle
            // go through the protected one.
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
            prefs.SetString(Constants.KeyProbes, probes);
            if (restoredWave is { } wave)
            {
                prefs.SetString(Constants.KeySavedBattleSession, JsonSerializer.Serialize(new BattleSessionStorageEntity(
                    new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), 80f, wave, 120f, 3f, 0f, 0f, 1.5f, null, new WaveInfo { Number = wave, Difficulty = 1 }, null, EnemyType.BossTurtle, [], rewards)));
            }
        });
        game.RunUntil(() => game.InMainScene);
        if (restoredWave is null)
        {
            game.UI.StartBattle();
        }
        else
        {
            ShellDriver.DismissRestorePopup(game);
        }

        // Both managers must be ready before a test reads the static rewards or the probes.
        game.RunUntil(() => game.Scene<WeaponsManager>().IsInitialized && game.Scene<RewardsManager>().IsInitialized);
        game.Host.RunFrames(2);
        return game;
    }
}
