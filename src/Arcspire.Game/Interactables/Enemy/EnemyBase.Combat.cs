using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Challenges;
using Arcspire.Game.Interactables.Tower;

namespace Arcspire.Game.Interactables.Enemy;

public abstract partial class EnemyBase
{
    /// <summary>
    /// One hit of a weapon: challenge stat, life steal for the tower, health loss, and at zero health
    /// <see cref="Kill"/>; otherwise sparks and knock-back (never for bosses). A dead enemy ignores hits.
    /// </summary>
    public void ReceiveDamage(float damage, float criticalFactor, float knockBackForce)
    {
        if (!IsAlive)
        {
            return;
        }

        ChallengesManager.IncrementStat(ChallengeType.DamageDeal, damage);
        StealLife(damage);
        HealthCurrent -= damage;
        if (HealthCurrent <= 0f)
        {
            Kill(criticalFactor);
            return;
        }

        PlayHitSound();
        Flash();

        if (_userSettings.Settings.PostProcessingEnabled)
        {
            var away = Transform.Position - TowerPosition;
            _sparkExplosionPool.Spawn(Transform.Position + (Vector3.UnitY * _enemyHeight), away);
        }

        if (_userSettings.Settings.DamageNumbersEnabled)
        {
            ShowDamageNumber(damage, criticalFactor);
        }

        HealthBarUpdate();
        if (knockBackForce >= float.Epsilon && !IsBoss)
        {
            KnockBack(knockBackForce);
        }
    }

    /// <summary>Death: the death weapons' rolls, rewards, then a despawn request. Instant-kill weapons call it directly.</summary>
    public virtual void Kill(float criticalFactor)
    {
        IsAlive = false;
        var position = Transform.Position;
        var weapons = WeaponsManager;
        if (!weapons.SpawnPoisonSwamp(position))
        {
            weapons.SpawnLandMine(position);
        }

        SetMovementEnabled(false);
        IsMakingDamage = false;
        _damageReceiver = null;
        var paidCoins = AddCoins(criticalFactor);
        AddCash(!paidCoins);
        HealthBarHide(false);
        RaiseDespawnRequest(false);
    }

    /// <summary>Starts hitting <paramref name="tower"/> every attack interval (the tower's contact handling calls it).</summary>
    public void StartMakingDamage(TowerBase tower)
    {
        ArgumentNullException.ThrowIfNull(tower);
        _damageReceiver = tower;
        IsMakingDamage = true;
        WakeFrameCallbacks(FrameCallbacks.Update);
    }

    /// <summary>Stops hitting the tower.</summary>
    public void StopMakingDamage()
    {
        _damageReceiver = null;
        IsMakingDamage = false;
    }

    /// <summary>One hit on <paramref name="tower"/>.</summary>
    public virtual void MakeDamage(TowerBase tower)
    {
        ArgumentNullException.ThrowIfNull(tower);
        tower.ReceiveDamage(this);
    }

    private void StealLife(float damage)
    {
        var tracker = _entitiesTracker;
        var steal = tracker.UpgradeLifeSteal.Value * 0.01f * damage;
        var health = GameStatsManager.HealthCurrent;
        var max = tracker.UpgradeHealth.Value;
        if (steal > float.Epsilon && health.Value < max)
        {
            health.Value = MathF.Min(MathF.Max(health.Value + steal, steal), max);
        }
    }

    private void KnockBack(float force)
    {
        var away = Transform.Position - TowerPosition;
        var direction = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
        Transform.KillTweens();
        Transform.TweenPosition(Transform.Position + (force * direction), KnockBackDuration)
            .SetEase(Ease.Linear)
            .OnStart(_onKnockBackStarted)
            .OnComplete(_onKnockBackCompleted);
    }

    // Coins come with a coin drop, or by the critical-coins roll on a critical kill (drawn only then).
    private bool AddCoins(float criticalFactor)
    {
        if (!_hasCoinsDrop && !(criticalFactor > 1f && EnemyManager.CriticalCoinsChance.Get()))
        {
            return false;
        }

        var amount = _coinsCost * _entitiesTracker.UpgradeCoinsKillBonus.Value;
        _currencyManager.PerGameEarnedCoins.Value += amount;
        ShowPayOut(Transform.Position, amount, _coinsDescriptor);
        return true;
    }

    private void AddCash(bool showToolTip)
    {
        var amount = _cashCost * _entitiesTracker.UpgradeCashBonus.Value;
        _currencyManager.Cash.Value += amount;
        if (showToolTip)
        {
            ShowPayOut(Transform.Position, amount, _cashDescriptor);
        }
    }
}
