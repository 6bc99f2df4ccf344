using Arcspire.Engine.Tweens;
using Arcspire.Game.Analytics;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Sound;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The tower's side of combat: hits, thorns, defence, the mortal hit, resurrection and the fall.</summary>
public abstract partial class TowerBase
{
    private const float KillShrinkSeconds = 1f;
    private const float SecondWindHealthShare = 0.5f;
    private const float BossThornsShare = 0.5f;

    private IDisposable? _explosionDisposable;

    /// <summary>
    /// One hit of <paramref name="enemy"/>: thorns back, defence applied, then the mortal-hit rules. Ignored while
    /// dead, invulnerable, or before <see cref="ActivateSkills"/> (the landing and the home preview take no hits).
    /// </summary>
    public void ReceiveDamage(EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (!_isALive || _isInvulnerable || !_areSkillsActive)
        {
            return;
        }

        var tracker = _entitiesTracker;
        var thorns = enemy.HealthMax * tracker.UpgradeThornDamage.Value * 0.01f;
        if (EnemyManager.BossesTypes.Contains(enemy.Type))
        {
            thorns *= BossThornsShare;
        }

        if (thorns > float.Epsilon)
        {
            enemy.ReceiveDamage(thorns, 1f, 0f);
        }

        var damage = CalculateHit(enemy.Damage, tracker.UpgradeDefensePercent.Value, tracker.UpgradeDefenseAbsolute.Value);
        var health = _gameStatsManager.HealthCurrent;
        if (health.Value - damage >= float.Epsilon)
        {
            ReceiveDamage(damage);
            return;
        }

        if (_deathDefyChance is not null && _deathDefyChance.Get())
        {
            DeathDefyParticles.Play();
            NotifyDeathDefied();
            return;
        }

        health.Value = 0f;
        MortalHitReceived(enemy);
    }

    /// <summary>Takes <paramref name="amount"/> off the tower's health.</summary>
    public void ReceiveDamage(float amount)
    {
        ChallengesManager.IncrementStat(ChallengeType.HealthLoss, amount);
        var health = _gameStatsManager.HealthCurrent;
        health.Value -= amount;
        _soundManager.Play(SoundType.TowerTakingDamage);
    }

    /// <summary>The hit of <paramref name="enemy"/> would end the tower: Second Wind, the resurrection offer, or the fall.</summary>
    public void MortalHitReceived(EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var secondWind = _entitiesTracker.CardSecondWind;
        if (secondWind.IsActive)
        {
            var shieldSeconds = secondWind.Value;
            BattleSessionStoreManager.ActivatedCards.Add(CardType.SecondWind);
            secondWind.Deactivate();
            _soundManager.Play(SoundType.SecondWindActivates);
            _isInvulnerable = true;
            SecondWindActivateParticles.Play();
            SecondWindShieldParticles.Play();
            _gameStatsManager.HealthCurrent.Value = _entitiesTracker.UpgradeHealth.Value * SecondWindHealthShare;
            _subscriptions.Add(Observable.Timer(TimeSpan.FromSeconds(shieldSeconds), World.ScaledTime)
                .Subscribe(this, static (_, tower) => tower.OnSecondWindEnded()));
            return;
        }

        _isInvulnerable = true;
        GameStatsManager.BattleStatistics.KilledBy = enemy.Name;
        var ads = _adsProvider;
        if (!ads.AreRewardedDisabled() && !ads.AreAnyAdsReady())
        {
            Kill();
            return;
        }

        GameStatsManager.IsResurrecting.Value = true;
        _signalBus.Fire(new ResurrectionPromptedSignal());

        if (_resurrectionWindow is { } window)
        {
            window.Show(OnResurrectionRequest);
        }
        else
        {
            OnResurrectionRequest(succeeded: false, rewarded: false);
        }
    }

    /// <summary>The resurrection window's answer: a refusal ends the tower, an acceptance restores it after the explosion.</summary>
    public void OnResurrectionRequest(bool succeeded, bool rewarded)
    {
        if (!succeeded)
        {
            GameStatsManager.IsResurrecting.Value = false;
            Kill();
            return;
        }

        ChallengesManager.IncrementStat(ChallengeType.Resurrection, 1f);
        GameStatsManager.BattleStatistics.KilledBy = string.Empty;
        GameStatsManager.CurrentWaveInfo.RewardedResurrection = rewarded;
        GameStatsManager.CurrentWaveInfo.Resurrection = true;
        _gameStatsManager.HealthCurrent.Value = _entitiesTracker.UpgradeHealth.Value;
        _soundManager.Play(SoundType.ExplosionTower);
        PlayDeathParticles();
        _explosionDisposable?.Dispose();
        _explosionDisposable = AfterExplosionDelay(static tower => tower.OnResurrected());
    }

    /// <summary>The tower falls: everything stops, the mesh shrinks, and <see cref="TowerDestroyedSignal"/> follows once the explosion has died out.</summary>
    public void Kill()
    {
        _isALive = false;
        MassDispose();
        _gameStatsManager.StopHealthRegenProcess();
        GameStatsManager.CurrentWaveInfo.Result = WaveResult.Lose;
        AnalyticsFactory.Instance.WaveFinished();
        _soundManager.StopMusicTrack(useFade: false);
        _soundManager.Play(SoundType.ExplosionTower);
        _signalBus.Fire(new TowerMortalHitReceivedSignal());
        Mesh.TweenScale(0f, KillShrinkSeconds).SetEase(Ease.Linear);
        if (Shadow.SceneObject.ActiveSelf)
        {
            Shadow.TweenScale(0f, KillShrinkSeconds).SetEase(Ease.Linear);
        }

        RadiusVisualizer.Clear();
        SparkleAreaParticles.Stop();
        SlowAuraParticles.Stop();
        PlayDeathParticles();
        _explosionDisposable?.Dispose();
        _explosionDisposable = AfterExplosionDelay(static tower => tower.OnDeathExplosion());
        _subscriptions.Add(Observable.EveryUpdate(World.FrameProvider)
            .Subscribe(this, static (_, tower) => tower.TrackDeathParticles()));
    }

    /// <summary>
    /// Hits of enemies: a shooting kind's contact or bullet is one hit at once; any other kind starts its melee loop.
    /// </summary>
    private void OnDamageReceiverTracked(EnemyBase enemy)
    {
        if (enemy.Type is EnemyType.Shooter or EnemyType.ShooterHive or EnemyType.BossHive)
        {
            ReceiveDamage(enemy);
        }
        else
        {
            enemy.StartMakingDamage(this);
        }
    }

    /// <summary>
    /// Defence: the enemy's damage less the percent and absolute defence. Nothing left (zero or less) still deals 1;
    /// a positive rest below 1 stays as it is.
    /// </summary>
    internal static float CalculateHit(float enemyDamage, float defensePercent, float defenseAbsolute)
    {
        var damage = enemyDamage + (enemyDamage * (defensePercent * -0.01f)) - defenseAbsolute;
        return damage < float.Epsilon ? 1f : damage;
    }

    // Waits the explosion's start delay on game time, so a paused game (time scale 0) simply waits longer.
    private IDisposable AfterExplosionDelay(Action<TowerBase> action) =>
        Observable.Timer(TimeSpan.FromSeconds(_explosionDelay), World.ScaledTime).Subscribe((this, action), static (_, state) => state.action(state.Item1));

    private void OnSecondWindEnded()
    {
        _isInvulnerable = false;
        SecondWindShieldParticles.Stop();
    }

    private void OnResurrected()
    {
        GameStatsManager.IsResurrecting.Value = false;
        EnemyManager.KillAll();
        _isInvulnerable = false;
        _signalBus.Fire(new ResurrectionAcceptedSignal());
    }

    private void OnDeathExplosion()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            _cameraController.Shake();
            EnemyManager.KillAll();
        }
    }

    private void NotifyDeathDefied()
    {
        var descriptor = FindDescriptor(_upgradesManager.DefenseDescriptors, UpgradeType.DeathDefy);
        if (descriptor is null)
        {
            AnalyticsFactory.Instance.ProblemDetected("DeathDefy upgrade descriptor was mot found.");
            return;
        }

        var text = _localization;
        _notificationsManager.Queue(
            text.Get("Common/Upgrade/Lucky"), text.Get("Common/DeathDefied"), descriptor.Icon, _commonSettings.NotificationColorWarning);
    }

    private static UpgradeDescriptor? FindDescriptor(IReadOnlyList<UpgradeDescriptor> descriptors, UpgradeType type)
    {
        foreach (var descriptor in descriptors)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        return null;
    }

    private void PlayDeathParticles()
    {
        foreach (var emitter in _deathEmitters)
        {
            emitter.Play();
        }
    }

    private void TrackDeathParticles()
    {
        foreach (var emitter in _deathEmitters)
        {
            if (emitter.IsAlive)
            {
                return;
            }
        }

        // The fall released everything else already: the death track is the one subscription left.
        _subscriptions.Clear();
        _signalBus.Fire(new TowerDestroyedSignal());
    }
}
