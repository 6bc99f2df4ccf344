/*
 * Offers the player free gems and runs the cycle of showing, paying and waiting. ShowIfPossible
 * decides everything: it does nothing while the button shows or no advert can be played, starts a
 * timer while the saved moment lies ahead, and otherwise pops the button in. It is entered from
 * Init, from the advert provider's event, from the timer and after each grant, and it reads the
 * saved moment afresh each time. Inject must come before Init, since Init throws without an advert
 * provider and the later steps use the settings store unchecked.
 */
using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Gifts;

/// <summary>
/// A small pulsing button that offers 5 gems for a rewarded advert, at most once every 12 minutes; the moment of the
/// next offer is saved ("gfa"), so the wait survives restarts. The hosting screen calls <see cref="Init"/> when it
/// opens and <see cref="Dispose"/> when it closes.
/// </summary>
public sealed class GemsFreeButtonController : Component, IDisposable
{
    public const float GemsRewardAmount = 5f;
    public const int AppearIntervalMinutes = 12;
    public const string Placement = "free_gems_button";

    /// <summary>
    /// Kept in fields so that Dispose hands back the same delegate instances that Init registered.
    /// </summary>
    private readonly Action _onClick;
    private readonly Action<bool> _onAdsAvailabilityChanged;
    private SoundManager? _soundManager;
    private IAdsProvider? _adsProvider;
    private CurrencyManager? _currencyManager;
    private ProtectedSettingsStore? _prefs;
    /// <summary>
    /// The running wait. It doubles as the state behind IsWaiting, so it has to be null whenever no
    /// timer is pending.
    /// </summary>
    private IDisposable? _disposable;
    /// <summary>
    /// The pulse of ButtonRect, separate from _popupTween on RootRect because the pulse starts only
    /// when the pop-in has finished and both may need stopping.
    /// </summary>
    private Tween _tween;
    private Tween _popupTween;
    private bool _isVisible;
    private bool _isInitialized;

    public GemsFreeButtonController()
    {
        _onClick = OnClick;
        _onAdsAvailabilityChanged = OnAdsAvailabilityChanged;
    }

    /// <summary>The button's root, popped in and out.</summary>
    public required RectTransform RootRect { get; init; }

    public required Button Button { get; init; }

    /// <summary>The rectangle that pulses while the button shows.</summary>
    public required RectTransform ButtonRect { get; init; }

    /// <summary>The advert marker on the button.</summary>
    public required SceneObject AdsNotification { get; init; }

    public required Label RewardAmountText { get; init; }

    public bool IsVisible => _isVisible;

    /// <summary>Whether a wait for the next offer runs.</summary>
    public bool IsWaiting => _disposable is not null;

    public void Inject(SoundManager soundManager, IAdsProvider adsProvider, CurrencyManager currencyManager, ProtectedSettingsStore prefs)
    {
        _soundManager = soundManager;
        _adsProvider = adsProvider;
        _currencyManager = currencyManager;
        _prefs = prefs;
    }

    /// <summary>The saved moment of the next offer, or null when none is saved (or it does not read as a date).</summary>
    public static DateTime? LoadNextAvailability(ISettingsStore prefs)
    {
        // A missing key and an unreadable text both give null, which ShowIfPossible treats as an
        // offer that is due now; the unreadable text is also reported to analytics.
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(Constants.KeyGemsFreeAvailabilityNext))
        {
            return null;
        }

        var text = prefs.GetString(Constants.KeyGemsFreeAvailabilityNext);
        try
        {
            return JsonSerializer.Deserialize<DateTime>(text);
        }
        catch (JsonException)
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to read the free gems time '{0}'.", text));
            return null;
        }
    }

    public static void SaveNextAvailability(ISettingsStore prefs, DateTime next)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        // The moment is written as JSON because LoadNextAvailability parses it with the same
        // serializer; change both together or saved waits stop being readable.
        prefs.SetString(Constants.KeyGemsFreeAvailabilityNext, JsonSerializer.Serialize(next));
        prefs.Save();
    }

    public void Init()
    {
        var ads = _adsProvider ?? throw new InvalidOperationException("GemsFreeButtonController was not injected.");
        // A repeated Init first undoes the earlier one, so the handlers are not registered twice
        // and one click cannot pay twice.
        if (_isInitialized)
        {
            Dispose();
        }

        _isInitialized = true;
        ads.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
        Button.OnClick.AddListener(_onClick);
        RewardAmountText.Text = GemsRewardAmount.KiloFormat(false, 1f, 0);
        // The marker shows only when a click leads to an advert; OnClick tests the same condition.
        AdsNotification.SetActive(!ads.AreInterstitialsDisabled());
        ShowIfPossible();
    }

    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        _isInitialized = false;
        if (_adsProvider is not null)
        {
            _adsProvider.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
        }

        StopWaiting();
        _tween.Kill();
        _isVisible = false;
        Button.OnClick.RemoveListener(_onClick);
    }

    protected override void Awake()
    {
        // Starts tiny and inactive, so that the first pop-in grows from almost nothing; Show
        // activates the object again.
        RootRect.Transform.LocalScale = Constants.AlmostZeroVector3;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        _tween.Kill();
        _popupTween.Kill();
    }

    /// <summary>
    /// Local wall-clock time without an offset. Saved moments come from this same property, so the
    /// two can be subtracted directly.
    /// </summary>
    private DateTime Now => World.WallClock.GetLocalNow().DateTime;

    private void ShowIfPossible()
    {
        var ads = _adsProvider!;
        // With interstitials disabled no advert is needed, so the button may show even when none
        // is ready.
        if (_isVisible || (!ads.AreInterstitialsDisabled() && !ads.AreAnyAdsReady()))
        {
            return;
        }

        // With nothing saved, next is the current moment, the remainder is not positive and the
        // button shows at once.
        var next = LoadNextAvailability(_prefs!) ?? Now;
        var left = (float)(next - Now).TotalSeconds;
        if (left > 0f)
        {
            StopWaiting();
            // The extra second makes the timer end after the saved moment: 720 seconds left give a
            // timer of 721. The timer follows World.ScaledTime while the deadline follows the wall
            // clock, so the callback checks again and waits anew if time is still left.
            _disposable = Observable.Timer(TimeSpan.FromSeconds(left + 1f), World.ScaledTime).Subscribe(this, static (_, self) =>
            {
                // Cleared before the next check, because that check may store a new timer here,
                // which clearing afterwards would lose.
                self._disposable = null;
                self.ShowIfPossible();
            });
            return;
        }

        Show();
    }

    private void Show()
    {
        _isVisible = true;
        SceneObject.SetActive(true);
        _popupTween.Kill();
        // The button takes clicks and pulses only once the pop-in calls back.
        _popupTween = RootRect.ShowPopup(() =>
        {
            Button.Interactable = true;
            ButtonRect.Transform.PulseScale(ref _tween, 1f, true);
        });
    }

    private void Hide()
    {
        _isVisible = false;
        // Switched off at once, so a click during the pop-out cannot claim a second reward.
        Button.Interactable = false;
        _tween.Kill();
        _popupTween.Kill();
        _popupTween = RootRect.HidePopup(() => SceneObject.SetActive(false));
    }

    private void OnClick()
    {
        var ads = _adsProvider!;
        if (ads.AreInterstitialsDisabled())
        {
            Grant();
            return;
        }

        ads.ShowRewarded(Placement, Grant, null);
    }

    private void Grant()
    {
        _soundManager?.Play(SoundType.ShopPurchaseCompleted);
        _currencyManager?.Add(GemsRewardAmount, CurrencyType.Gems);
        // The order matters: the new moment is saved and Hide clears _isVisible before
        // ShowIfPossible runs. A grant at 10:00 saves 10:12, so the last call starts the wait
        // instead of showing the button again.
        SaveNextAvailability(_prefs!, Now.AddMinutes(AppearIntervalMinutes));
        Hide();
        ShowIfPossible();
    }

    private void OnAdsAvailabilityChanged(bool available)
    {
        if (available)
        {
            ShowIfPossible();
        }
        else
        {
            Hide();
        }
    }

    private void StopWaiting()
    {
        _disposable?.Dispose();
        _disposable = null;
    }
}
