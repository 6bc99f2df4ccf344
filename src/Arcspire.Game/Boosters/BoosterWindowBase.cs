using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Boosters;

/// <summary>
/// What the three booster windows share: the HUD button that opens the window, the get button that grants the
/// booster (after a rewarded advert unless adverts are off or the booster's product is owned), the close button,
/// and the game paused while the window shows.
/// </summary>
public abstract class BoosterWindowBase : ShopPurchaseNotificationView, IDisposable
{
    private readonly Action _onOpen;
    private readonly Action _onGet;
    private readonly Action _onCross;
    private readonly Action<bool> _onAdsAvailabilityChanged;
    private Tween _popupTween;
    private bool _isAvailabilitySubscribed;

    protected BoosterWindowBase()
    {
        _onOpen = Open;
        _onGet = OnGetClicked;
        _onCross = OnCrossClicked;
        _onAdsAvailabilityChanged = OnAdsAvailabilityChanged;
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required BoosterWithCooldownButton ButtonOpen { get; init; }

    public required ButtonRewarded ButtonGet { get; init; }

    public required Button ButtonCross { get; init; }

    public bool IsShown => Canvas.Enabled;

    /// <summary>Whether taking the booster asks for a rewarded advert now.</summary>
    public bool IsAdsRequired { get; private set; }

    /// <summary>The booster this window grants.</summary>
    protected abstract BoosterType Type { get; }

    /// <summary>The product that makes the booster free, or null when only switching adverts off does.</summary>
    protected abstract ProductType? Product { get; }

    /// <summary>Whether a grant without advert closes the window with its animation.</summary>
    protected virtual bool ClosesAnimatedAfterFreeGrant => true;

    protected SoundManager Sound { get; private set; } = null!;

    protected TimeManager TimeManager { get; private set; } = null!;

    protected IAdsProvider Ads { get; private set; } = null!;

    protected IProductValidator? ProductValidator { get; private set; }

    protected BoosterSettings Settings { get; private set; } = new();

    private BoosterButtonSettings ButtonTiming => Type switch
    {
        BoosterType.CashPrize => Settings.CashPrizeButton,
        BoosterType.Income => Settings.IncomeButton,
        _ => Settings.RandomWeaponButton,
    };

    private string Placement => "booster_get_" + Type.ToString().ToLowerInvariant();

    public void InjectWindow(SoundManager soundManager, TimeManager timeManager, IAdsProvider adsProvider, BoosterSettings settings, IProductValidator? productValidator = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(adsProvider);
        Sound = soundManager;
        TimeManager = timeManager;
        Ads = adsProvider;
        ProductValidator = productValidator;
    }

    public void Init()
    {
        ButtonGet.Init(_onGet);
        ButtonCross.OnClick.RemoveListener(_onCross);
        ButtonCross.OnClick.AddListener(_onCross);
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        var rewardedDisabled = Ads.AreRewardedDisabled();
        IsAdsRequired = !rewardedDisabled && (Product is not { } product || ProductValidator?.IsPurchased(product) != true);
        var timing = ButtonTiming;
        ButtonOpen.DurationSeconds = timing.DurationSeconds;
        ButtonOpen.CooldownSeconds = timing.CooldownSeconds;
        ButtonOpen.Init();
        ButtonOpen.OnClick -= _onOpen;
        ButtonOpen.OnClick += _onOpen;
        ButtonOpen.SwitchButtonVisibility(!IsAdsRequired || Ads.AreAnyAdsReady(), false);
        ButtonGet.UpdateAdsIconActivity(!rewardedDisabled);
        if (!rewardedDisabled)
        {
            Ads.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
            _isAvailabilitySubscribed = true;
        }
    }

    public void Dispose()
    {
        ButtonGet.Dispose();
        ButtonCross.OnClick.RemoveListener(_onCross);
        ButtonOpen.OnClick -= _onOpen;
        UnsubscribeAvailability();
        ButtonOpen.Dispose();
        CloseAtOnce();
    }

    public override void OnProductPurchased(ProductPurchasedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (signal.Type != ProductType.NoAds && signal.Type != Product)
        {
            return;
        }

        ButtonOpen.SwitchButtonVisibility(true, true);
        ButtonGet.UpdateAdsIconActivity(false);
        IsAdsRequired = false;
        UnsubscribeAvailability();
    }

    /// <summary>Fills the window in before it shows.</summary>
    protected abstract void OnOpening();

    /// <summary>Grants the booster.</summary>
    protected abstract void Grant();

    /// <summary>The get button: by default the grant goes ahead at once.</summary>
    protected virtual void OnGetClicked()
    {
        Sound.Click();
        ContinueGet();
    }

    /// <summary>Grants, directly or after the window's rewarded advert, and closes.</summary>
    protected void ContinueGet()
    {
        if (!IsAdsRequired)
        {
            Grant();
            if (ClosesAnimatedAfterFreeGrant)
            {
                CloseAnimated();
            }
            else
            {
                CloseAtOnce();
            }

            return;
        }

        Ads.ShowRewarded(Placement, () =>
        {
            Grant();
            CloseAtOnce();
        }, CloseAnimated);
    }

    /// <summary>Runs after the hide animation, or at once when the window closes at once.</summary>
    protected virtual void OnClosed()
    {
    }

    private void Open()
    {
        OnOpening();
        Canvas.Enabled = true;
        _popupTween.Kill();
        _popupTween = Window.ShowPopup(null);
        TimeManager.PauseTimeScale(this);
    }

    private void OnCrossClicked()
    {
        Sound.Click();
        CloseAnimated();
    }

    private void CloseAnimated()
    {
        _popupTween.Kill();
        _popupTween = Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            TimeManager.UnpauseTimeScale(this);
            OnClosed();
        });
    }

    private void CloseAtOnce()
    {
        _popupTween.Kill();
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        TimeManager?.UnpauseTimeScale(this);
        OnClosed();
    }

    private void OnAdsAvailabilityChanged(bool available)
    {
        if (IsAdsRequired || Product is null)
        {
            ButtonOpen.SwitchButtonVisibility(available, true);
        }
    }

    private void UnsubscribeAvailability()
    {
        if (_isAvailabilitySubscribed)
        {
            Ads.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
            _isAvailabilitySubscribed = false;
        }
    }
}
