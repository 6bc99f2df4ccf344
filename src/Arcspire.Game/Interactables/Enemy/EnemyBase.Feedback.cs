/*
 * Shows the player what happens to an enemy: its health bar, hit sound, floating damage numbers
 * and the payout text at death. A hit that it survives runs through ReceiveDamage, which plays the
 * sound, adds to the damage number if the setting allows, and moves the bar; Kill pays out through
 * ShowPayOut and fades the bar. The audio source, health bar and currency descriptors may each be
 * null, and the step that needs one is then skipped.
 */
using System.Numerics;
using Arcspire.Engine.Audio;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Boosters;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.ToolTips;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Enemy;

public abstract partial class EnemyBase
{
    private const float HealthBarFadeDuration = 0.5f;

    private AudioSource? _audioSource;
    private HealthBarWithText? _healthBar;
    private CurrencyDescriptor? _cashDescriptor;
    private CurrencyDescriptor? _coinsDescriptor;
    private ToolTip? _spawnedRegularTip;
    private ToolTip? _spawnedCriticalTip;
    private int _regularTipShowing;
    private int _criticalTipShowing;
    private float _toolTipRegularDamage;
    private float _toolTipCriticalDamage;
    private Action _onSpawnAnimationCompleted = null!;

    /// <summary>The bar starts full at <see cref="HealthMax"/>.</summary>
    public void HealthBarInit() => _healthBar?.Initialize(HealthMax);

    /// <summary>The bar moves to <see cref="HealthCurrent"/>.</summary>
    public void HealthBarUpdate() => _healthBar?.UpdateHealthBar(HealthCurrent, false);

    public void HealthBarShow() => _healthBar?.Show(HealthBarFadeDuration);

    /// <summary>Fades the bar out, or hides it at once when <paramref name="immediate"/>.</summary>
    public void HealthBarHide(bool immediate)
    {
        if (_healthBar is null)
        {
            return;
        }

        _healthBar.Hide(immediate ? 0f : HealthBarFadeDuration);
        // Sets the alpha directly as well, so an immediate hide leaves the bar transparent
        // whatever fade was under way.
        if (immediate)
        {
            _healthBar.Group.Alpha = 0f;
        }
    }

    private void SetUpFeedback(AudioSource? audioSource, HealthBarWithText? healthBar)
    {
        _audioSource = audioSource;
        _healthBar = healthBar;
    }

    private void ConstructFeedback(CurrencySettings currencies)
    {
        _cashDescriptor = currencies.TryGetDescriptor(CurrencyType.Cash, out var cash) ? cash : null;
        _coinsDescriptor = currencies.TryGetDescriptor(CurrencyType.Coins, out var coins) ? coins : null;
        // Kept in a field so that the same delegate can be handed over for each spawn animation
        // without a new allocation.
        _onSpawnAnimationCompleted = OnSpawnAnimationCompleted;
    }

    /// <summary>
    /// Only forgets the tips and does not despawn them; with null references the next hit of either
    /// kind starts a new number from its own damage.
    /// </summary>
    private void ResetDamageNumbers()
    {
        _toolTipRegularDamage = 0f;
        _toolTipCriticalDamage = 0f;
        _spawnedRegularTip = null;
        _spawnedCriticalTip = null;
        _regularTipShowing = 0;
        _criticalTipShowing = 0;
    }

    private void PlayHitSound()
    {
        if (_audioSource is not null)
        {
            _soundManager.Play(SoundType.EnemyTakingDamage, _audioSource);
        }
    }

    // Hits in quick succession add up on one live number per kind instead of stacking new ones.
    private void ShowDamageNumber(float damage, float criticalFactor)
    {
        // A factor of exactly 1 counts as a regular hit. The refs let one overload serve both
        // kinds, whose sums stay separate.
        if (criticalFactor > 1f)
        {
            ShowDamageNumber(damage, ref _spawnedCriticalTip, ref _criticalTipShowing, ref _toolTipCriticalDamage, _uiSettings.CriticalDamageColor);
        }
        else
        {
            ShowDamageNumber(damage, ref _spawnedRegularTip, ref _regularTipShowing, ref _toolTipRegularDamage, _uiSettings.RegularDamageColor);
        }
    }

    // A tooltip that went back to its pool may already float over another enemy: it is ours only while it is still
    // the showing we started.
    private void ShowDamageNumber(float damage, ref ToolTip? tip, ref int showing, ref float sum, Color color)
    {
        // Hits of 5 and then 3 on a live tip read 5, then 8; if the tip is almost hidden by the
        // second hit, a new one starts at 3.
        if (tip is null || tip.IsAlmostHidden || tip.Showing != showing)
        {
            sum = damage;
            tip = _toolTipPool.Spawn(Transform.Position, FormatDamage(sum), color, null);
            showing = tip.Showing;
            return;
        }

        sum += damage;
        tip.UpdateTooltip(FormatDamage(sum));
    }

    private static string FormatDamage(float value) =>
        value > 1f ? KiloTextCache.Format(value) : value.AddSpacesToString(true, 1, true);

    private void ShowPayOut(Vector3 position, float amount, CurrencyDescriptor? descriptor)
    {
        // The callers have already added the currency, so a missing descriptor costs only the
        // text.
        if (descriptor is null)
        {
            return;
        }

        var color = BoostersManager.Income.IsActive ? _currencySettings.BoosterActiveColor : descriptor.IconColor;
        _toolTipPool.Spawn(position, KiloTextCache.Format(amount), color, descriptor.IconSprite);
    }
}
