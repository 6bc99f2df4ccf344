/*
 * Runs one gift popup from opening to payment. Inject supplies the services and must precede Init,
 * which stores the reward and the caller's callback, chooses the buttons to show and starts the
 * opening tween. Both claim paths end in Pay, which credits the currency, runs the callback and
 * calls Dispose; the close button goes straight to Dispose. The stored callback doubles as the
 * mark of an unpaid gift, and a single tween field is shared by opening and hiding.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Challenges;

/// <summary>
/// The small popup over the challenges window that pays a weekly gift: claim, or claim x2 (free, without its advert
/// icon, while rewarded adverts are switched off). A gift not reached yet shows how many challenges are missing and
/// can only be closed.
/// </summary>
public sealed class ChallengeGiftClaimWindowController : Component, IDisposable
{
    /// <summary>Placement of the advert that doubles a weekly gift.</summary>
    public const string AdsPlacement = "challenge_gift_collect";

    private readonly Action _onCloseClick;
    private IAdsProvider? _adsProvider;
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private Localization? _localization;
    /// <summary>
    /// Non-null from Init until Dispose; Pay does nothing once it is null.
    /// </summary>
    private Action? _onClose;
    private float _rewardAmount;
    private CurrencyType _currencyType;
    /// <summary>
    /// The running show or hide animation, killed before another replaces it so the two never drive
    /// the window together.
    /// </summary>
    private Tween _tween;

    public ChallengeGiftClaimWindowController()
    {
        _onCloseClick = OnCloseClick;
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Image RewardIcon { get; init; }

    public required SceneObject ClaimButtons { get; init; }

    public required ButtonText ClaimButton { get; init; }

    public required ButtonRewarded ClaimRewardedButton { get; init; }

    public required Label ClaimRewardedLabel { get; init; }

    public required Button CloseButton { get; init; }

    public required Label RewardAmountText { get; init; }

    public required Label ClaimWarningText { get; init; }

    /// <summary>
    /// Stays true while the hide tween runs, because the canvas is disabled in that tween's
    /// callback.
    /// </summary>
    public bool IsShown => Canvas.Enabled;

    public void Inject(IAdsProvider adsProvider, SoundManager soundManager, CurrencyManager currencyManager, Localization localization)
    {
        _adsProvider = adsProvider;
        _soundManager = soundManager;
        _currencyManager = currencyManager;
        _localization = localization;
    }

    /// <summary>Opens the popup for the gift of <paramref name="goal"/>; <paramref name="onClose"/> runs once it has been paid.</summary>
    public void Init(int goal, int current, float amount, CurrencyType currency, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        // Checked before any state changes, so a call without Inject throws and leaves the popup
        // as it was.
        var ads = _adsProvider ?? throw new InvalidOperationException("ChallengeGiftClaimWindowController was not injected.");
        _rewardAmount = amount;
        _currencyType = currency;
        _onClose = onClose;
        var rewardedOff = ads.AreRewardedDisabled();
        var reached = current >= goal;
        ClaimButton.SetActive(!rewardedOff);
        ClaimRewardedButton.UpdateAdsIconActivity(!rewardedOff);
        ClaimButton.Init(OnClaim);
        ClaimRewardedButton.Init(OnClaimRewarded);
        // Removing first keeps a repeated Init without Dispose from leaving the handler attached
        // twice.
        CloseButton.OnClick.RemoveListener(_onCloseClick);
        CloseButton.OnClick.AddListener(_onCloseClick);

        ClaimButtons.SetActive(reached);
        // With adverts on but none ready this button is hidden, leaving the single claim; with
        // adverts off it is the one claim button shown.
        ClaimRewardedButton.SetActive(rewardedOff || ads.AreAnyAdsReady());
        CloseButton.SceneObject.SetActive(!reached);
        ClaimWarningText.SceneObject.SetActive(!reached);
        if (_localization is { } text)
        {
            // The token is set before the text is fetched. With goal 30 and current 24 it holds 6;
            // a passed goal gives 0.
            text.SetToken("GENERIC_VALUE", Math.Max(0, goal - current).AddSpacesToString(true));
            ClaimWarningText.Text = text.Get("Challenges/GiftClaimWarning");
            ClaimRewardedLabel.Text = text.Get(rewardedOff ? "Challenges/Claim" : "Challenges/ClaimDouble");
        }

        if (_currencyManager is { } wallet)
        {
            var descriptor = wallet.GetDescriptor(currency);
            RewardIcon.Sprite = descriptor.IconSpriteColored;
            RewardIcon.Color = descriptor.IconColor;
        }

        RewardAmountText.Text = amount.KiloFormat(false, 0f, 0);
        LayoutRebuilder.ForceRebuild(Window);
        // A hide tween left over from Dispose would disable the canvas when it ends and close the
        // reopened popup.
        _tween.Kill();
        Canvas.Enabled = true;
        _tween = Window.ShowPopup(null);
    }

    /// <summary>Releases the buttons and hides the popup; safe to call when it is not open.</summary>
    public void Dispose()
    {
        ClaimButton.Dispose();
        ClaimRewardedButton.Dispose();
        CloseButton.OnClick.RemoveListener(_onCloseClick);
        // Cleared even when the canvas is already off, so an advert callback arriving after
        // closing pays nothing.
        _onClose = null;
        if (!Canvas.Enabled)
        {
            return;
        }

        _tween.Kill();
        _tween = Window.HidePopup(() => Canvas.Enabled = false);
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    /// <summary>
    /// Stops the hide callback from touching the canvas after the component is destroyed.
    /// </summary>
    protected override void OnDestroy() => _tween.Kill();

    private void OnClaim()
    {
        _soundManager?.Play(SoundType.ShopPurchaseCompleted, true);
        Pay(1f);
    }

    private void OnClaimRewarded()
    {
        _soundManager?.Click();
        // Non-null here, as the handler is attached in Init after its own check.
        var ads = _adsProvider!;
        if (ads.AreRewardedDisabled())
        {
            Pay(2f);
            return;
        }

        // A cancelled advert still pays the single gift, as this popup has always done.
        ads.ShowRewarded(AdsPlacement, () => Pay(2f), () => Pay(1f));
    }

    /// <summary>
    /// Credits the reward times the factor, so 50 at factor 2 adds 100. The callback runs before
    /// Dispose, while the canvas is still enabled.
    /// </summary>
    private void Pay(float factor)
    {
        var onClose = _onClose;
        if (onClose is null)
        {
            return;
        }

        _currencyManager?.Add(_rewardAmount * factor, _currencyType);
        _currencyManager?.PlayCurrencyAddAnimation(Window, _currencyType);
        onClose();
        Dispose();
    }

    private void OnCloseClick()
    {
        _soundManager?.Click();
        Dispose();
    }
}
