/*
 * Shows one challenge and pays out its reward. Inject must run before Init, because Init reaches
 * the settings, texts and adverts through properties that throw until then. Init copies the kind,
 * goal and reward amounts into fields and shows either the progress or the collect buttons. A
 * click leads through OnCollect or OnCollectRewarded to Pay, which adds the currencies and raises
 * RewardCollected; the row does not change the board itself, so that is left to the subscriber.
 * The same object is spawned again for other challenges, so going back to the pool drops its
 * listeners.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Challenges;

/// <summary>
/// One row of the challenges window: the task, its progress and its rewards; once finished, the collect buttons
/// (collect x2 is free, without its advert icon, while rewarded adverts are switched off). Spawned with its row,
/// the extra energy its reward carries and the list it joins.
/// </summary>
public sealed class ChallengeItem : PoolableBase, IPooledKind<ChallengeData, float, RectTransform>
{
    /// <summary>Placement of the advert that doubles a row's reward.</summary>
    public const string AdsPlacement = "challenge_collect";

    /// <summary>
    /// Kept in one field so that adding and removing the listener pass the same delegate.
    /// </summary>
    private readonly Action _onInfoClick;
    private SignalBus? _signalBus;
    private IAdsProvider? _adsProvider;
    private CurrencyManager? _currencyManager;
    private SoundManager? _soundManager;
    private ChallengesSettings? _settings;
    private Localization? _localization;
    private ChallengeDescriptor? _descriptor;
    private ChallengeType _type;
    private int _challengeGoal;
    /// <summary>
    /// Base reward plus the extra given at spawn. Pay multiplies the sum, so the extra is doubled
    /// too: 100 plus 20 pays 240 at factor 2.
    /// </summary>
    private float _energyReward;
    private float _gemsReward;
    private float _fuelReward;

    public ChallengeItem()
    {
        _onInfoClick = OnInfoClick;
    }

    /// <summary>Raised with the kind and whether the reward was doubled, after the reward has been paid.</summary>
    public event Action<ChallengeType, bool>? RewardCollected;

    public required RectTransform Rect { get; init; }

    public required Button InfoButton { get; init; }

    public required Image Icon { get; init; }

    public required Slider ProgressSlider { get; init; }

    public required Label CompletionText { get; init; }

    public required Label DescriptionText { get; init; }

    public required SceneObject EnergyReward { get; init; }

    public required Label EnergyRewardText { get; init; }

    public required SceneObject GemsReward { get; init; }

    public required Label GemsRewardText { get; init; }

    public required SceneObject FuelReward { get; init; }

    public required Label FuelRewardText { get; init; }

    public required RectTransform RewardsRect { get; init; }

    public required RectTransform ButtonsRect { get; init; }

    public required ButtonText CollectButton { get; init; }

    public required ButtonRewarded CollectRewardedButton { get; init; }

    public required Label CollectLabel { get; init; }

    public required Label CollectRewardedLabel { get; init; }

    public ChallengeType Type => _type;

    public void Inject(SignalBus signalBus, IAdsProvider adsProvider, CurrencyManager currencyManager, SoundManager soundManager, ChallengesSettings settings, Localization localization)
    {
        _signalBus = signalBus;
        _adsProvider = adsProvider;
        _currencyManager = currencyManager;
        _soundManager = soundManager;
        _settings = settings;
        _localization = localization;
    }

    /// <summary>
    /// Copies what it needs from the data and keeps no reference to it, so later progress shows
    /// only after another Init.
    /// </summary>
    public void Init(ChallengeData data, float extraEnergy, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Rect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        _type = data.Type;
        _challengeGoal = data.GoalAmount;
        // Removed first so that a repeated Init leaves one listener and a click opens one popup.
        InfoButton.OnClick.RemoveListener(_onInfoClick);
        InfoButton.OnClick.AddListener(_onInfoClick);
        if (!Settings.TryGetDescriptor(data.Type, out var descriptor))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable get challenge descriptor for {data.Type}");
            return;
        }

        _descriptor = descriptor;
        CollectLabel.Text = Text.Get("Challenges/Collect");
        // With rewarded adverts off this is the only collect button shown, so it takes the plain
        // label, although it still pays double.
        CollectRewardedLabel.Text = Text.Get(Ads.AreRewardedDisabled() ? "Challenges/Collect" : "Challenges/CollectDouble");
        Icon.Sprite = descriptor.Icon;
        DescriptionText.Text = Text.Get(descriptor.DescriptionAlias);
        _energyReward = descriptor.RewardEnergy + extraEnergy;
        _gemsReward = descriptor.RewardGems;
        _fuelReward = descriptor.RewardFuel;
        ShowReward(EnergyReward, EnergyRewardText, _energyReward);
        ShowReward(GemsReward, GemsRewardText, _gemsReward);
        ShowReward(FuelReward, FuelRewardText, _fuelReward);
        LayoutRebuilder.ForceRebuild(RewardsRect);

        ProgressSlider.MinValue = 0f;
        // At least 1, so that a goal of 0 still gives the slider a range; such a challenge counts
        // as finished and fills the bar.
        ProgressSlider.MaxValue = Math.Max(1, _challengeGoal);
        var finished = data.CurrentAmount >= data.GoalAmount;
        // Progress can pass the goal: 30 of 25 is written as 25/25, and the bar stops at its
        // maximum.
        CompletionText.Text = $"{Math.Min(data.CurrentAmount, data.GoalAmount).AddSpacesToString(true)}/{data.GoalAmount.AddSpacesToString(true)}";
        ProgressSlider.SetValueWithoutNotify(finished ? ProgressSlider.MaxValue : data.CurrentAmount);
        // A finished challenge whose reward was already collected keeps the progress view and
        // offers no buttons.
        SetButtons(finished && !data.IsRewardCollected);
    }

    /// <summary>
    /// This accessor and the two below turn a missing Inject into a clear exception instead of a
    /// null reference.
    /// </summary>
    private ChallengesSettings Settings => _settings ?? throw NotInjected();

    private Localization Text => _localization ?? throw NotInjected();

    private IAdsProvider Ads => _adsProvider ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("ChallengeItem was not injected.");

    private static void ShowReward(SceneObject item, Label text, float amount)
    {
        item.SetActive(amount > 0f);
        text.Text = amount.KiloFormat(false, 0f, 0);
    }

    /// <summary>
    /// Swaps the progress view for the collect buttons. When on, there are three cases: an advert
    /// is ready and both buttons show; none is ready and only the single collect shows; rewarded
    /// adverts are switched off and only the rewarded button shows, without its icon. When off,
    /// both buttons are hidden and released.
    /// </summary>
    private void SetButtons(bool on)
    {
        var rewardedOff = Ads.AreRewardedDisabled();
        ProgressSlider.SceneObject.SetActive(!on);
        DescriptionText.SceneObject.SetActive(!on);
        CompletionText.SceneObject.SetActive(!on);
        CollectButton.SetActive(on && !rewardedOff);
        CollectRewardedButton.SetActive(on && (rewardedOff || Ads.AreAnyAdsReady()));
        CollectRewardedButton.UpdateAdsIconActivity(!rewardedOff);
        if (on)
        {
            CollectButton.Init(OnCollect);
            CollectRewardedButton.Init(OnCollectRewarded);
        }
        else
        {
            CollectButton.Dispose();
            CollectRewardedButton.Dispose();
        }

        // Comes last, because the buttons switched on or off above change what the group has to
        // place.
        LayoutRebuilder.ForceRebuild(ButtonsRect);
    }

    private void OnCollect()
    {
        _soundManager?.Play(SoundType.ShopPurchaseCompleted, true);
        Pay(1f, false);
    }

    private void OnCollectRewarded()
    {
        _soundManager?.Click();
        // Asked again at the click, because the answer may have changed since the buttons were
        // drawn.
        if (Ads.AreRewardedDisabled())
        {
            Pay(2f, true);
            return;
        }

        // A cancelled advert still pays the single reward, as this window has always done.
        Ads.ShowRewarded(AdsPlacement, () => Pay(2f, true), () => Pay(1f, false));
    }

    private void Pay(float factor, bool isRewarded)
    {
        // Both buttons are released before paying, so that a second click does not pay the same
        // reward again.
        CollectButton.Dispose();
        CollectRewardedButton.Dispose();
        if (_currencyManager is { } currency)
        {
            currency.PlayCurrencyAddAnimation(RewardsRect, CurrencyType.Coins, CurrencyType.Gems, CurrencyType.Fuel);
            // The energy reward is credited as Coins.
            currency.Add(_energyReward * factor, CurrencyType.Coins);
            currency.Add(_gemsReward * factor, CurrencyType.Gems);
            currency.Add(_fuelReward * factor, CurrencyType.Fuel);
        }

        // Raised last, because a handler may return the row to its pool, which clears this event.
        RewardCollected?.Invoke(_type, isRewarded);
    }

    private void OnInfoClick()
    {
        if (_descriptor is null || _signalBus is null)
        {
            return;
        }

        var description = Text.Get(_descriptor.DescriptionAlias);
        var text = $"{description}<br><br><b><size=200%><color=yellow>{_challengeGoal.AddSpacesToString(true)}</color></size></b>";
        _signalBus.Fire(new InfoPopupRequestedSignal(Text.Get("Challenges/Challenge"), text, _descriptor.Icon, false, null));
    }

    /// <summary>Returns the row to its pool: no listener of this spawn stays.</summary>
    void IPooledKind.Reset()
    {
        // Subscribers belong to one spawn; one left here would also be told about the next
        // challenge shown by this object.
        RewardCollected = null;
        CollectButton.Dispose();
        CollectRewardedButton.Dispose();
        InfoButton.OnClick.RemoveListener(_onInfoClick);
        // Calls the inherited Reset, not this method: an explicit interface implementation cannot
        // be reached by its simple name.
        Reset();
    }

    /// <summary>The pool of rows, under the group object "ChallengeItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<ChallengeData, float, RectTransform, ChallengeItem>(scene, template, initialSize);
}
