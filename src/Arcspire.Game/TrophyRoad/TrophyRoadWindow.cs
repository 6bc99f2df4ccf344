/*
 * Runs the trophy road popup from saved claims to paid rewards. Inject must come before Init,
 * which loads the claims and the best wave, fills in the reward labels and sets the pulse and the
 * reminder. Opening prepares and subscribes the rows and pauses time; a row's selection then
 * grants its reward, records the claim and saves the list. Closing unsubscribes the rows at once,
 * but time resumes and availability is checked again when the hide animation ends. Dispose undoes
 * all of this without animation, after which Init may run again.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using R3;

namespace Arcspire.Game.TrophyRoad;

/// <summary>
/// The trophy road popup of the battle tab: rows of wave goals reached by the best wave on difficulty 1, each with a
/// free and a premium reward claimed once ("tri"). While something can be claimed the open button pulses and the
/// "trophy_road" reminder is scheduled. Without the premium product a tap on a premium reward offers the product,
/// at most once per opening. The battle screen calls <see cref="Init"/> when it opens and <see cref="Dispose"/> when it closes.
/// </summary>
public sealed class TrophyRoadWindow : Component, IDisposable
{
    /// <summary>
    /// The scroll runs on unscaled time, so the pause that comes with opening doesn't stop it.
    /// </summary>
    private const float ScrollDuration = 0.5f;

    /// <summary>
    /// Kept in step with the save: filled by Init, changed by a claim and written back whole
    /// straight after it.
    /// </summary>
    private readonly List<TrophyRoadEntity> _trophyEntities = [];
    /// <summary>
    /// The handlers are created once in the constructor and reused, so opening and closing add and
    /// remove the same delegates.
    /// </summary>
    private readonly Action _onOpenClick;
    private readonly Action _onCloseClick;
    private readonly Action<bool, int> _onRowSelected;
    private readonly Action<TrophyRoadItem, bool> _onPremiumRequested;
    /// <summary>
    /// Runs parallel to TrophyItems, so an index found here is also the index of the row.
    /// </summary>
    private readonly int[] _waveGoals;
    private Services? _services;
    /// <summary>
    /// The pending next-frame switch of the pulse, if there is one; a newer switch or Dispose
    /// cancels it.
    /// </summary>
    private IDisposable? _frameSkipDisposable;
    private Tween _trophyAvailableNotificationTween;
    private Tween _popupTween;
    private Tween _scrollTween;
    private bool _isTrophyNotificationActive;
    /// <summary>
    /// Read in Init only, so a better wave shows up after the next Dispose and Init.
    /// </summary>
    private int _highestWave;
    private bool _isOfferShown;
    private bool _isInitialized;
    /// <summary>
    /// Stays true through the hide animation and turns false in Close, which makes it also the mark
    /// that this window holds a time pause.
    /// </summary>
    private bool _isOpen;

    /// <summary>
    /// Copies the wave goals out of the rows, so each row needs its WaveGoal set before it is
    /// passed in.
    /// </summary>
    public TrophyRoadWindow(IReadOnlyList<TrophyRoadCompoundItem> trophyItems)
    {
        ArgumentNullException.ThrowIfNull(trophyItems);
        TrophyItems = trophyItems;
        _waveGoals = new int[trophyItems.Count];
        for (var i = 0; i < trophyItems.Count; i++)
        {
            _waveGoals[i] = trophyItems[i].WaveGoal;
        }

        _onOpenClick = OnOpenClick;
        _onCloseClick = OnCloseClick;
        _onRowSelected = OnRowSelected;
        _onPremiumRequested = OnPremiumRequested;
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    /// <summary>The glow around the open button while something can be claimed.</summary>
    public required SceneObject ButtonParticles { get; init; }

    public required RectTransform ButtonIconRect { get; init; }

    public required Button OpenButton { get; init; }

    public required Button CloseButton { get; init; }

    public required Slider Slider { get; init; }

    public required ScrollView Scroll { get; init; }

    /// <summary>The rows, top to bottom in rising wave goal.</summary>
    public IReadOnlyList<TrophyRoadCompoundItem> TrophyItems { get; }

    public bool IsOpen => _isOpen;

    /// <summary>Whether the open button pulses.</summary>
    public bool IsTrophyNotificationActive => _isTrophyNotificationActive;

    /// <summary>The saved claims, in the order of their first claim.</summary>
    public IReadOnlyList<TrophyRoadEntity> TrophyEntities => _trophyEntities;

    /// <summary>
    /// Only stores the services; nothing is loaded or shown until Init.
    /// </summary>
    public void Inject(
        SignalBus signalBus,
        ProtectedSettingsStore prefs,
        IProductValidator productValidator,
        SoundManager soundManager,
        CurrencyManager currencyManager,
        CardsManager cardsManager,
        LabManager labManager,
        TimeManager timeManager,
        PushNotificationsManager pushNotificationsManager,
        TowerSelectionController towerSelectionController,
        TrophyRoadSettings settings,
        Localization localization) =>
        _services = new Services(signalBus, prefs, productValidator, soundManager, currencyManager, cardsManager, labManager, timeManager, pushNotificationsManager, towerSelectionController, settings, localization);

    /// <summary>The saved claims; empty when the key is missing, null or unreadable.</summary>
    public static List<TrophyRoadEntity> LoadRoad(ISettingsStore prefs) => StoredJson.LoadList<TrophyRoadEntity>(prefs, Constants.KeyTrophyRoadItems, "trophy road");

    /// <summary>
    /// Writes the full list under the same key LoadRoad reads, replacing what was stored there.
    /// </summary>
    public static void SaveRoad(ISettingsStore prefs, IReadOnlyList<TrophyRoadEntity> entities) => StoredJson.Save(prefs, Constants.KeyTrophyRoadItems, entities);

    public void Init()
    {
        if (_isInitialized)
        {
            AnalyticsFactory.Instance.ProblemDetected($"{nameof(TrophyRoadWindow)} is already initialized. Dispose it first.");
            return;
        }

        // Reading the services before the flag is set means a missing Inject throws while the
        // window still counts as uninitialized.
        var s = S;
        _isInitialized = true;
        OpenButton.OnClick.AddListener(_onOpenClick);
        CloseButton.OnClick.AddListener(_onCloseClick);
        // The list outlives a Dispose, so it is emptied first; otherwise a second Init would add
        // the saved claims twice.
        _trophyEntities.Clear();
        _trophyEntities.AddRange(LoadRoad(s.Prefs));
        _highestWave = GameStatsManager.LoadHighestWaveNumber(s.Prefs, 1);
        // A row's goal is fixed, so its rewards are drawn once here and not at each opening.
        ShowRewards();
        UpdateAvailabilityNotification();
    }

    /// <summary>
    /// Does nothing before Init or on a second call. The scheduled reminder is left as it is, since
    /// only the pulse is switched off here.
    /// </summary>
    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        _isInitialized = false;
        OpenButton.OnClick.RemoveListener(_onOpenClick);
        CloseButton.OnClick.RemoveListener(_onCloseClick);
        // Cancelled before the pulse is switched off, as a pending switch could otherwise turn it
        // on again a frame later.
        _frameSkipDisposable?.Dispose();
        _frameSkipDisposable = null;
        SetNotification(false);
        HideAtOnce();
    }

    /// <summary>The root of the free or premium button of the row with <paramref name="waveGoal"/>.</summary>
    public bool TryGetItemRect(int waveGoal, bool isPremium, out RectTransform? rect)
    {
        foreach (var row in TrophyItems)
        {
            if (row.WaveGoal == waveGoal)
            {
                rect = row.GetItem(isPremium).RootRect;
                return true;
            }
        }

        // A claim passes this null on as the origin of the currency animation.
        rect = null;
        return false;
    }

    protected override void Awake()
    {
        // Starts in the same state HideAtOnce leaves behind: canvas off and window scaled to
        // almost zero.
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void OnDestroy()
    {
        // Stops only what could still run on the destroyed objects; the listeners and the time
        // pause are undone by Dispose.
        _frameSkipDisposable?.Dispose();
        _trophyAvailableNotificationTween.Kill();
        _popupTween.Kill();
        _scrollTween.Kill();
    }

    /// <summary>
    /// Turns a forgotten Inject into a clear exception instead of a null reference somewhere later.
    /// </summary>
    private Services S => _services ?? throw new InvalidOperationException("TrophyRoadWindow was not injected.");

    /// <summary>
    /// Asked anew at each read, so a purchase made while the window is open counts at the next
    /// check.
    /// </summary>
    private bool IsPremiumOwned => S.ProductValidator.IsPurchased(ProductType.TrophyRoadPremium);

    private void OnOpenClick()
    {
        var s = S;
        s.Sound.Click();
        // Each press of the open button allows one more offer of the premium product.
        _isOfferShown = false;
        UpdateSlider();
        foreach (var row in TrophyItems)
        {
            var entity = TrophyRoadProgress.Find(_trophyEntities, row.WaveGoal);
            row.Init(_highestWave, entity?.IsFreeClaimed ?? false, entity?.IsPremiumClaimed ?? false);
            // Removing a handler that isn't there does nothing, so removing before adding leaves
            // exactly one subscription, even when the button is pressed again without a close.
            row.Selected -= _onRowSelected;
            row.Selected += _onRowSelected;
            row.Premium.PremiumRequested -= _onPremiumRequested;
            row.Premium.PremiumRequested += _onPremiumRequested;
        }

        // Pauses only on the change from closed to open. Reopening during the hide animation finds
        // the flag still true and takes no second pause, so the single unpause in Close stays
        // matched.
        if (!_isOpen)
        {
            s.Time.PauseTimeScale(this);
        }

        _isOpen = true;
        Canvas.Enabled = true;
        // Stops a hide that is still running, so two tweens don't drive the window's scale at
        // once.
        _popupTween.Kill();
        _popupTween = Window.ShowPopup(null);
    }

    private void OnCloseClick()
    {
        S.Sound.Click();
        // Done before the animation, so the window handles no more claims while it shrinks.
        DisposeRows();
        _popupTween.Kill();
        _popupTween = Window.HidePopup(() =>
        {
            // Time stays paused and the canvas visible until the animation ends; the claims made
            // in this opening then decide the pulse and the reminder.
            Close();
            UpdateAvailabilityNotification();
        });
    }

    /// <summary>
    /// Reaches the closed state without an animation, calling Close itself because the killed tween
    /// can't be relied on to do so.
    /// </summary>
    private void HideAtOnce()
    {
        _popupTween.Kill();
        _scrollTween.Kill();
        DisposeRows();
        Close();
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    private void Close()
    {
        // Unpauses only when this window had paused, so calling Close on a closed window changes
        // nothing in the time scale.
        if (_isOpen)
        {
            S.Time.UnpauseTimeScale(this);
        }

        _isOpen = false;
        Canvas.Enabled = false;
    }

    /// <summary>
    /// Runs on the close button and again from Dispose, so a row's own Dispose has to bear repeated
    /// calls.
    /// </summary>
    private void DisposeRows()
    {
        foreach (var row in TrophyItems)
        {
            row.Selected -= _onRowSelected;
            row.Premium.PremiumRequested -= _onPremiumRequested;
            row.Dispose();
        }
    }

    /// <summary>
    /// Uses one value for both the progress line and the scroll position. With goals 5, 10, 20, 30
    /// and 40 and a best wave of 25, the last reached index is 2, so both go to 2 / 4 = 0.5.
    /// </summary>
    private void UpdateSlider()
    {
        var value = TrophyRoadProgress.SliderValue(_waveGoals, _highestWave);
        Slider.Value = value;
        _scrollTween.Kill();
        // Also ends tweens that were started elsewhere with the scroll view as their target, which
        // would fight over its position.
        World.Tweens().KillTweensOf(Scroll);
        _scrollTween = World.Tweens().To(() => Scroll.VerticalNormalizedPosition, v => Scroll.VerticalNormalizedPosition = v, value, ScrollDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(Scroll);
    }

    // Automatic presses never offer the product, and a tap offers it once per opening.
    private void OnPremiumRequested(TrophyRoadItem item, bool isAutomatic)
    {
        if (isAutomatic || _isOfferShown)
        {
            return;
        }

        // Set before the signal is fired, so another request raised while it is being handled
        // makes no second offer.
        _isOfferShown = true;
        S.SignalBus.Fire(new ShopCommercialsWindowRequestedSignal(ProductType.TrophyRoadPremium, () =>
        {
            // The state is checked again when the callback runs, as the window may have closed by
            // then and the product may not be owned. A button without AutoClaim waits for another
            // tap.
            if (_isOpen && item.AutoClaim && IsPremiumOwned)
            {
                item.Press(isAutomatic: true);
            }
        }, true));
    }

    /// <summary>
    /// Expects a side that is reached and unclaimed, as it grants what the table says without
    /// testing either. A side that pays nothing is still recorded and saved. The pulse and the
    /// reminder wait until the window closes.
    /// </summary>
    private void OnRowSelected(bool isPremium, int waveGoal)
    {
        var s = S;
        s.Sound.Play(SoundType.ShopPurchaseCompleted, true);
        AnalyticsFactory.Instance.TrophyRoadClaim(waveGoal, isPremium);
        TryGetItemRect(waveGoal, isPremium, out var origin);
        // Granting comes before recording, so an exception here leaves the side unclaimed in the
        // save.
        Grant(TrophyRoadReward.For(waveGoal, isPremium), origin);
        TrophyRoadProgress.Record(_trophyEntities, waveGoal, isPremium);
        SaveRoad(s.Prefs, _trophyEntities);
    }

    /// <summary>
    /// Pays by kind; Nothing matches no case and so has no effect.
    /// </summary>
    private void Grant(TrophyRoadReward reward, RectTransform? origin)
    {
        var s = S;
        switch (reward.Kind)
        {
            case TrophyRoadRewardKind.Currency:
                AddCurrency(reward.Amount, reward.Currency, origin);
                break;
            case TrophyRoadRewardKind.Research:
                // Completes the shortest research. When there is none, or it can't be completed,
                // the fallback coins are paid instead, 500 by default.
                if (s.Lab.GetShortestResearch() is { } research && s.Lab.CompleteResearch(research))
                {
                    s.Lab.ShowCompletedNotifications([research]);
                }
                else
                {
                    AddCurrency(s.Settings.ResearchFallbackCoins, CurrencyType.Coins, origin);
                }

                break;
            case TrophyRoadRewardKind.Card:
                if (s.Cards.AreNotUpgradedCardsLeft())
                {
                    var isNew = s.Cards.UnlockCard(reward.Rarity, out var card);
                    if (card is not null)
                    {
                        s.Cards.ShowInfo(card, isNew, null);
                    }
                }

                break;
            case TrophyRoadRewardKind.Tower:
                // The tower is fixed here because the reward carries no tower type; a second tower
                // reward would need one.
                s.TowerSelection.UnlockTower(TowerType.Angel);
                break;
        }
    }

    private void AddCurrency(float amount, CurrencyType type, RectTransform? origin)
    {
        var currency = S.Currency;
        currency.Add(amount, type);
        currency.PlayCurrencyAddAnimation(origin, type);
    }

    /// <summary>
    /// The reminder is scheduled or cancelled at each call, while the pulse is touched only when
    /// its state has to change.
    /// </summary>
    private void UpdateAvailabilityNotification()
    {
        var s = S;
        var claimable = TrophyRoadProgress.IsClaimable(_waveGoals, _trophyEntities, _highestWave, IsPremiumOwned);
        if (claimable)
        {
            s.PushNotifications.ScheduleTrophyAvailableNotification();
        }
        else
        {
            s.PushNotifications.CancelTrophyAvailableNotification();
        }

        if (claimable == _isTrophyNotificationActive)
        {
            return;
        }

        _frameSkipDisposable?.Dispose();
        // Waits a frame before switching. The window and the new state travel as the
        // subscription's state, so the static lambda captures nothing.
        _frameSkipDisposable = NextFrame.Of(World).Subscribe((this, claimable), static (_, state) => state.Item1.SetNotification(state.claimable));
    }

    /// <summary>
    /// The one place that changes the pulse, the glow and the flag, which keeps the three in
    /// agreement.
    /// </summary>
    private void SetNotification(bool on)
    {
        if (on)
        {
            ButtonIconRect.Transform.PulseScale(ref _trophyAvailableNotificationTween, 1f, false);
        }
        else
        {
            _trophyAvailableNotificationTween.Kill();
        }

        ButtonParticles.SetActive(on);
        _isTrophyNotificationActive = on;
    }

    private void ShowRewards()
    {
        foreach (var row in TrophyItems)
        {
            ShowReward(row.Free, TrophyRoadReward.For(row.WaveGoal, false));
            ShowReward(row.Premium, TrophyRoadReward.For(row.WaveGoal, true));
        }
    }

    /// <summary>
    /// Only a currency sets the icon's colour; the other kinds keep the one the icon was built
    /// with. A side that pays nothing gets a hidden icon and an empty text.
    /// </summary>
    private void ShowReward(TrophyRoadItem item, TrophyRoadReward reward)
    {
        var s = S;
        item.RewardIcon.SceneObject.SetActive(!reward.IsNothing);
        switch (reward.Kind)
        {
            case TrophyRoadRewardKind.Currency:
                var descriptor = s.Currency.GetDescriptor(reward.Currency);
                item.RewardIcon.Sprite = descriptor.IconSpriteColored;
                item.RewardIcon.Color = descriptor.IconColor;
                item.RewardText.Text = reward.Amount.KiloFormat(false, 0f, 0);
                break;
            case TrophyRoadRewardKind.Research:
                item.RewardIcon.Sprite = s.Settings.ResearchIcon;
                item.RewardText.Text = s.Localization.Get("TrophyRoad/Research");
                break;
            case TrophyRoadRewardKind.Card:
                item.RewardIcon.Sprite = s.Settings.CardIcon;
                // The rarity's member name is part of the text key, as in "TrophyRoad/Card/Rare",
                // so renaming a member also changes the key that is looked up.
                item.RewardText.Text = s.Localization.Get($"TrophyRoad/Card/{reward.Rarity}");
                break;
            case TrophyRoadRewardKind.Tower:
                item.RewardIcon.Sprite = s.Settings.TowerIcon;
                item.RewardText.Text = s.Localization.Get("TrophyRoad/Angel");
                break;
            default:
                item.RewardText.Text = string.Empty;
                break;
        }
    }

    /// <summary>
    /// Bundles the injected services so that one null check covers them all.
    /// </summary>
    private sealed record Services(
        SignalBus SignalBus,
        ProtectedSettingsStore Prefs,
        IProductValidator ProductValidator,
        SoundManager Sound,
        CurrencyManager Currency,
        CardsManager Cards,
        LabManager Lab,
        TimeManager Time,
        PushNotificationsManager PushNotifications,
        TowerSelectionController TowerSelection,
        TrophyRoadSettings Settings,
        Localization Localization);
}
