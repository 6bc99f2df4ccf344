/*
 * Runs the free coin and gem cards from two Kind objects that share one code path. Start creates
 * them, a click goes through OnClick to Claim, and Refresh redraws the cards and starts a
 * one-second countdown when the claim is not yet due. The count and due time in the settings store
 * decide availability and are read again on each refresh; a Kind keeps only the next amount and
 * the running timer between calls. Inject must come before Start, which throws without it, and
 * before OnEnable, which otherwise returns without wiring the buttons.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Sound;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game.Shop.RewardedResources;

/// <summary>
/// Free coins and gems for rewarded adverts (at once while rewarded adverts are off): coins three times and gems
/// twice a cycle, three hours apart, then twelve hours to the next cycle. The claim state is saved per kind.
/// </summary>
public sealed class RewardedResourcesController : ShopPurchaseNotificationView
{
    public const int FreeEnergyPerDay = 3;
    public const int FreeGemsPerDay = 2;
    public const int FreeItemsDelayHours = 3;
    public const int FreeItemsBigDelayHours = 12;
    public const float FreeEnergyAmountMin = 50f;

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Held in fields so that OnDisable unsubscribes the same delegates that OnEnable subscribed.
    /// </summary>
    private readonly Action<bool> _onAdsAvailabilityChanged;
    private readonly Action<string> _onLanguageChanged;
    /// <summary>
    /// Each card has its own closure, so the button is stored beside its listener; OnDisable could
    /// not find the right delegate to remove otherwise.
    /// </summary>
    private readonly List<(Arcspire.Engine.UI.Button Button, Action Listener)> _listeners = [];
    /// <summary>
    /// Null until Start has run; until then the amounts read 0, clicks are ignored and
    /// UpdateAvailability returns early.
    /// </summary>
    private Kind? _energy;
    private Kind? _gems;
    private Services? _services;

    public RewardedResourcesController()
    {
        _onAdsAvailabilityChanged = _ => UpdateAvailability();
        _onLanguageChanged = _ => OnLanguageChanged();
    }

    /// <summary>Raised whenever a kind's availability is refreshed.</summary>
    public event Action? ResourceAvailabilityUpdate;

    /// <summary>The free-coins cards (all show the same state).</summary>
    public required IReadOnlyList<RewardedResourceItem> Energy { get; init; }

    /// <summary>The free-gems cards.</summary>
    public required IReadOnlyList<RewardedResourceItem> Gems { get; init; }

    /// <summary>The coins of the next claim.</summary>
    public float FreeEnergyValue => _energy?.Amount ?? 0f;

    /// <summary>The gems of the next claim.</summary>
    public float FreeGemsValue => _gems?.Amount ?? 0f;

    /// <summary>Draws the free amounts from the cosmetic random source, so the battle's own stream is left as it was.</summary>
    public void Inject(
        CurrencyManager currencyManager,
        CloudSaveManager cloudSaveManager,
        IAdsProvider adsProvider,
        SoundManager soundManager,
        CommonSettings commonSettings,
        Localization localization,
        ProtectedSettingsStore prefs,
        [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random) =>
        _services = new Services(currencyManager, cloudSaveManager, adsProvider, soundManager, commonSettings, localization, prefs, random);

    /// <summary>
    /// The saved claim state of <paramref name="key"/>: claims made in the cycle plus one, and when the next claim
    /// is due. A missing or damaged value reads as (1, <paramref name="now"/>).
    /// </summary>
    public static (int Count, DateTime Due) LoadNextFreeAvailability(ISettingsStore prefs, string key, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(key))
        {
            return (1, now);
        }

        try
        {
            // The JSON text null gives a null pair, and a null or misformatted date fails the
            // parse; both take the fallback here, while malformed JSON takes it through the catch.
            var pair = JsonSerializer.Deserialize<SavedAvailability>(prefs.GetString(key));
            return pair is not null && DateTime.TryParseExact(pair.Item2, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var due)
                ? (pair.Item1, due)
                : (1, now);
        }
        catch (JsonException)
        {
            return (1, now);
        }
    }

    /// <summary>Writes the claim state of <paramref name="key"/> as {"Item1", "Item2"} and saves the store.</summary>
    public static void UpdateNextFreeAvailability(ISettingsStore prefs, int count, DateTime due, string key)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        // The format keeps whole seconds, so a due time of 15:00:00.7 is read back as 15:00:00.
        prefs.SetString(key, JsonSerializer.Serialize(new SavedAvailability(count, due.ToString(DateFormat, CultureInfo.InvariantCulture))));
        prefs.Save();
    }

    /// <summary>Whether free coins or free gems can be claimed at <paramref name="now"/>.</summary>
    public static bool AreAnyAvailableToGet(ISettingsStore prefs, DateTime now) =>
        now >= LoadNextFreeAvailability(prefs, Constants.KeyShopFreeCoins, now).Due
        || now >= LoadNextFreeAvailability(prefs, Constants.KeyShopFreeGems, now).Due;

    /// <summary>The claim state after a claim at <paramref name="now"/> with <paramref name="count"/> saved: the next in the cycle after 3 h, or a new cycle after 12 h.</summary>
    public static (int Count, DateTime Due) NextAfterClaim(int count, int perCycle, DateTime now) =>
        count < perCycle ? (count + 1, now.AddHours(FreeItemsDelayHours)) : (1, now.AddHours(FreeItemsBigDelayHours));

    /// <summary>The coins of a free claim: 0.75 to 1.25 times the mean coin price (at least <see cref="FreeEnergyAmountMin"/>).</summary>
    public static float CalculateFreeEnergyAmount(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        // The floor keeps the gift worthwhile at low prices: a mean of 0 to 50 counts as 50 and
        // gives a range of 37.5 to 62.5.
        var mean = MathF.Max(GameStatsManager.EnergyMetaArithmeticMean, FreeEnergyAmountMin);
        return random.Range(0.75f * mean, 1.25f * mean);
    }

    /// <summary>The gems of a free claim: 5 to 9.</summary>
    public static float CalculateFreeGemsAmount(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Range(5, 10);
    }

    /// <summary>Refreshes both kinds.</summary>
    public void UpdateAvailability()
    {
        // OnEnable calls this too, possibly before Start has created the kinds; Start makes the
        // call again once they exist.
        if (_energy is null || _gems is null)
        {
            return;
        }

        Refresh(_energy);
        Refresh(_gems);
    }

    public override void OnProductPurchased(ProductPurchasedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (signal.Type == ProductType.NoAds)
        {
            // Refresh asks the advert provider again whether rewarded adverts are off, which
            // decides if the cards are usable without one.
            UpdateAvailability();
        }
    }

    protected override void Start()
    {
        var s = S;
        // The amount is drawn before the first refresh because Refresh prints it on the cards, and
        // the next claim pays that same figure.
        _energy = new Kind(Constants.KeyShopFreeCoins, Energy, FreeEnergyPerDay, "shop_free_energy", CurrencyType.Coins, false) { Amount = CalculateFreeEnergyAmount(s.Random) };
        _gems = new Kind(Constants.KeyShopFreeGems, Gems, FreeGemsPerDay, "shop_free_gems", CurrencyType.Gems, true) { Amount = CalculateFreeGemsAmount(s.Random) };
        UpdateAvailability();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_services is not { } s)
        {
            return;
        }

        // Passes a function rather than the field's value, since the kind may still be null here;
        // the listener reads the field at click time.
        AddListeners(Energy, () => _energy);
        AddListeners(Gems, () => _gems);
        s.Ads.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
        s.Localization.LanguageChanged += _onLanguageChanged;
        UpdateAvailability();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The due time is in the store, so stopping the countdown loses nothing: the refresh in
        // the next OnEnable works out the remaining time afresh.
        _energy?.StopTimer();
        _gems?.StopTimer();
        foreach (var (button, listener) in _listeners)
        {
            button.OnClick.RemoveListener(listener);
        }

        _listeners.Clear();
        foreach (var item in Energy.Concat(Gems))
        {
            World.Tweens().KillTweensOf(item.AvailableText);
        }

        if (_services is { } s)
        {
            s.Ads.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
            s.Localization.LanguageChanged -= _onLanguageChanged;
        }
    }

    private Services S => _services ?? throw new InvalidOperationException("RewardedResourcesController was not injected.");

    /// <summary>
    /// Local wall time without an offset, the same form in which due times are saved and parsed, so
    /// the two compare directly.
    /// </summary>
    private DateTime Now => World.WallClock.GetLocalNow().DateTime;

    private void AddListeners(IReadOnlyList<RewardedResourceItem> items, Func<Kind?> kind)
    {
        foreach (var item in items)
        {
            // The loop variable is new for each pass, so each listener keeps its own card, from
            // which Claim starts the currency animation.
            Action listener = () => OnClick(kind(), item);
            item.GetButton.OnClick.AddListener(listener);
            _listeners.Add((item.GetButton, listener));
        }
    }

    private void OnClick(Kind? kind, RewardedResourceItem item)
    {
        if (kind is null)
        {
            return;
        }

        var s = S;
        s.Sound.Click();
        if (s.Ads.AreRewardedDisabled())
        {
            Claim(kind, item);
            return;
        }

        // The reward is paid only when the provider runs this callback, so showing the advert does
        // not itself change the claim state.
        s.Ads.ShowRewarded(kind.Placement, () => Claim(kind, item), null);
    }

    private void Claim(Kind kind, RewardedResourceItem item)
    {
        var s = S;
        s.Currency.PlayCurrencyAddAnimation(item.RootRect, kind.Currency);
        // Pays the amount already printed on the card; a new one is drawn only further down, after
        // the payment.
        s.Currency.Add(kind.Amount, kind.Currency);
        s.CloudSave.Save();
        s.Sound.Play(SoundType.ShopPurchaseCompleted);
        var now = Now;
        var (count, _) = LoadNextFreeAvailability(s.Prefs, kind.Key, now);
        // Coins, with three per cycle, go from count 1 to 2 and 2 to 3 after 3 hours each, then
        // from 3 back to 1 after 12 hours. Gems, with two, go from 1 to 2 after 3 hours, then back
        // to 1 after 12.
        var (nextCount, due) = NextAfterClaim(count, kind.PerCycle, now);
        UpdateNextFreeAvailability(s.Prefs, nextCount, due, kind.Key);
        kind.Amount = kind.Currency == CurrencyType.Coins ? CalculateFreeEnergyAmount(s.Random) : CalculateFreeGemsAmount(s.Random);
        Refresh(kind);
    }

    private void Refresh(Kind kind)
    {
        var s = S;
        // Raised on every refresh before the labels change, and again below when the claim is due,
        // so handlers must tolerate repeated calls.
        ResourceAvailabilityUpdate?.Invoke();
        var value = "+" + ValueUnits.Kilo(kind.Amount);
        foreach (var item in kind.Items)
        {
            item.ValueText.Text = value;
        }

        var due = LoadNextFreeAvailability(s.Prefs, kind.Key, Now).Due;
        if (IsDue(kind, due))
        {
            ShowAvailable(kind);
            ResourceAvailabilityUpdate?.Invoke();
            return;
        }

        foreach (var item in kind.Items)
        {
            // ShowAvailable leaves the label blinking; the tween is stopped and the alpha reset so
            // the countdown is not left half transparent.
            World.Tweens().KillTweensOf(item.AvailableText);
            item.AvailableText.Alpha = 1f;
            item.GetButton.Interactable = false;
            item.Image.SceneObject.SetActive(false);
        }

        WriteRemaining(kind, due);
        UpdateAdsIcons(kind);
        // The old subscription must go before the field is overwritten, or two timers would write
        // to the same labels and one could no longer be stopped.
        kind.StopTimer();
        // Runs on unscaled time, so the countdown goes on while the game is paused. A tick only
        // triggers a redraw: the remaining time comes from the wall clock, so late ticks cause no
        // drift. The due time is fixed for this subscription; a claim starts a new one through
        // Refresh.
        kind.Timer = Observable.Interval(TimeSpan.FromSeconds(1), World.UnscaledTime).Subscribe((Self: this, Kind: kind, Due: due), static (_, state) => state.Self.OnTick(state.Kind, state.Due));
    }

    private void OnTick(Kind kind, DateTime due)
    {
        // Written before the check, so on the last tick ShowAvailable replaces the zero with its
        // own text.
        WriteRemaining(kind, due);
        if (!IsDue(kind, due))
        {
            return;
        }

        ShowAvailable(kind);
        ResourceAvailabilityUpdate?.Invoke();
        kind.StopTimer();
    }

    /// <summary>
    /// At exactly the due time coins pass and gems do not. With no saved state the due time is the
    /// moment just read, so gems need a later clock reading, which the first tick normally brings.
    /// </summary>
    private bool IsDue(Kind kind, DateTime due) => kind.StrictlyAfterDue ? due < Now : due <= Now;

    private void WriteRemaining(Kind kind, DateTime due)
    {
        // Clamped because the tick that notices the due time usually comes slightly after it,
        // which would give a negative time.
        var remaining = MathF.Max(0f, (float)(due - Now).TotalSeconds).FormatMinutes(S.Localization);
        foreach (var item in kind.Items)
        {
            item.AvailableText.Text = remaining;
        }
    }

    private void ShowAvailable(Kind kind)
    {
        var s = S;
        // A claim can be due while no advert is ready: the text then says available but the button
        // stays off until a change in advert availability refreshes the cards.
        var usable = s.Ads.AreRewardedDisabled() || s.Ads.AreAnyAdsReady();
        var text = s.Localization.Get("Shop/Items/NowAvailable");
        foreach (var item in kind.Items)
        {
            item.GetButton.Interactable = usable;
            item.Image.SceneObject.SetActive(usable);
            item.AvailableText.Text = text;
            item.AvailableText.Blink();
        }

        UpdateAdsIcons(kind);
    }

    private void UpdateAdsIcons(Kind kind)
    {
        var s = S;
        var shown = !s.Ads.AreRewardedDisabled();
        var ready = s.Ads.AreAnyAdsReady();
        foreach (var item in kind.Items)
        {
            item.AdsIcon.SceneObject.SetActive(shown);
            // A hidden icon keeps its old colour and sprite; both are set again on the next update
            // that shows it.
            if (shown)
            {
                item.AdsIcon.Color = ready ? item.DefaultAdsIconColor : s.CommonSettings.AdsWaitingIconColor;
                item.AdsIcon.Sprite = ready ? s.CommonSettings.AdsIcon : s.CommonSettings.AdsWaitingIcon;
            }
        }
    }

    private void OnLanguageChanged()
    {
        var text = S.Localization.Get("Shop/Items/NowAvailable");
        foreach (var item in Energy.Concat(Gems))
        {
            item.AvailableText.Text = text;
        }
    }

    /// <summary>
    /// The JSON names are the saved format. Under other names an existing record would read with a
    /// null date and fall back to (1, now), ending a running wait.
    /// </summary>
    private sealed record SavedAvailability(
        [property: JsonPropertyName("Item1")] int Item1,
        [property: JsonPropertyName("Item2")] string? Item2);

    private sealed record Services(
        CurrencyManager Currency,
        CloudSaveManager CloudSave,
        IAdsProvider Ads,
        SoundManager Sound,
        CommonSettings CommonSettings,
        Localization Localization,
        ProtectedSettingsStore Prefs,
        GameRandom Random);

    /// <summary>
    /// Holds what differs between coins and gems, so that Claim and Refresh serve both; only Amount
    /// and Timer change after construction.
    /// </summary>
    private sealed class Kind(string key, IReadOnlyList<RewardedResourceItem> items, int perCycle, string placement, CurrencyType currency, bool strictlyAfterDue)
    {
        public string Key { get; } = key;

        public IReadOnlyList<RewardedResourceItem> Items { get; } = items;

        public int PerCycle { get; } = perCycle;

        public string Placement { get; } = placement;

        public CurrencyType Currency { get; } = currency;

        /// <summary>Gems become available only once the due time has passed; coins already at it.</summary>
        public bool StrictlyAfterDue { get; } = strictlyAfterDue;

        public float Amount { get; set; }

        public IDisposable? Timer { get; set; }

        /// <summary>
        /// Clearing the field makes repeated calls harmless, as when OnTick has stopped the timer
        /// and OnDisable follows.
        /// </summary>
        public void StopTimer()
        {
            Timer?.Dispose();
            Timer = null;
        }
    }
}
