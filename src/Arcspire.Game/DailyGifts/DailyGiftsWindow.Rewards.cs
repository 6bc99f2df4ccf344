/*
 * Turns the selected day into what the player sees and, on a claim, into currency, completed
 * researches or a card. A tile click, opening the window with a gift due and a successful claim go
 * through SelectDay, which repaints the reward and then picks the claim buttons or a notice. Claim
 * checks the row, marks and saves it, selects the day again and grants by the reward's kind.
 * _currencyAmount carries a currency day's amount from ShowReward to Claim, so the selection must
 * come before the grant.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Lab;
using Arcspire.Game.Sound;

namespace Arcspire.Game.DailyGifts;

public sealed partial class DailyGiftsWindow
{
    private const string ResearchIconSprite = "clock";
    private const string CardIconSprite = "star";
    private static readonly Color ResearchIconColor = new(0.45f, 0.8f, 1f);

    /// <summary>Selects day <paramref name="day"/>: its tile pulses and the window shows its reward and whether it can be claimed.</summary>
    public void SelectDay(int day)
    {
        _selectedDay = day;
        foreach (var item in GiftsItems)
        {
            item.SetSelected(item.Day == day);
        }

        // Runs before the row is examined, so a claimed or future day still shows its reward.
        ShowReward(day);
        var row = _giftsEntities.Find(g => g.Day == day);
        if (row is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Error selecting gift for day {day}");
            return;
        }

        if (row.IsClaimed)
        {
            // Tiles are indexed by day minus one, so day 7 is GiftsItems[6]. Claim reaches this
            // branch too, which is how a fresh claim gets its tile marked.
            if (day >= 1 && day <= GiftsItems.Count)
            {
                GiftsItems[day - 1].SetClaimed(true);
            }

            GetButtons.SetActive(false);
            ShowBottomNotification(_localization?.Get("DailyGifts/AlreadyClaimed") ?? string.Empty);
        }
        else if (row.AvailabilityDate.Date <= Now.Date)
        {
            // The notice and the buttons share one place in the window, so one is hidden whenever
            // the other is shown.
            BottomNotificationText.SceneObject.SetActive(false);
            GetButtons.SetActive(true);
            UpdateButtonsVisibility();
        }
        else
        {
            GetButtons.SetActive(false);
            var date = _localization is null ? string.Empty : DailyGiftDateText.Format(_localization, row.AvailabilityDate);
            ShowBottomNotification((_localization?.Get("DailyGifts/AvailabilityNotification") ?? string.Empty) + " " + date);
        }
    }

    /// <summary>Claims <paramref name="day"/> and grants its gift, twice when <paramref name="doubled"/>.</summary>
    public void Claim(int day, bool doubled)
    {
        var row = _giftsEntities.Find(g => g.Day == day);
        // Stops a second claim, a claim ahead of its date and a claim with nothing selected:
        // _selectedDay is then 0, which matches no row.
        if (row is null || row.IsClaimed || row.AvailabilityDate.Date > Now.Date)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to claim the daily gift of day {day}.");
            return;
        }

        AnalyticsFactory.Instance.DailyGiftClaim(day, doubled);
        // Marked and saved before anything is granted, so a repeated call for this day ends at the
        // check above.
        row.IsClaimed = true;
        DailyGiftsCalendar.SaveGift(Prefs, _giftsEntities);
        // Takes the claimed branch now and, through ShowReward, sets the _currencyAmount that the
        // currency case below reads.
        SelectDay(day);
        _pushNotificationsManager?.CancelD1D30Notifications();
        _pushNotificationsManager?.ScheduleD1D30Notifications(Now.Date.AddDays(1));
        _soundManager?.Play(SoundType.ShopPurchaseCompleted, true);
        if (DailyGiftReward.ForDay(day, GameStatsManager.EnergyMetaArithmeticMean) is not { } reward)
        {
            return;
        }

        var count = doubled ? 2 : 1;
        switch (reward.Kind)
        {
            case DailyGiftRewardKind.Currency:
                // Day 7 gives 30 gems, so a doubled claim adds 60.
                GrantCurrency(reward.Currency, _currencyAmount * count);
                break;
            case DailyGiftRewardKind.Research:
                GrantResearches(count, reward.Amount);
                break;
            case DailyGiftRewardKind.Card:
                // Takes the flag and not the count, because a second card is granted only from the
                // first one's callback.
                GrantCard(reward.Rarity, reward.Amount, doubled);
                break;
        }
    }

    /// <summary>
    /// A day outside the calendar leaves the display as it was. Currency days use the icon and
    /// amount, the others a text in the same place, so each path hides the other's element.
    /// </summary>
    private void ShowReward(int day)
    {
        if (DailyGiftReward.ForDay(day, GameStatsManager.EnergyMetaArithmeticMean) is not { } reward)
        {
            return;
        }

        if (reward.Kind == DailyGiftRewardKind.Currency)
        {
            _currencyAmount = reward.Amount;
            DescriptionText.SceneObject.SetActive(false);
            if (_currencyManager is { } wallet)
            {
                var descriptor = wallet.GetDescriptor(reward.Currency);
                CurrencyIcon.Sprite = descriptor.IconSprite;
                CurrencyIcon.Color = descriptor.IconColor;
                // Only the tint changes; the glow keeps the alpha it was built with.
                CurrencyParticles.Color = descriptor.IconColor with { A = CurrencyParticles.Color.A };
            }

            CurrencyAmountText.Text = _currencyAmount.KiloFormat(false, 0f, 0);
            Currency.SceneObject.SetActive(true);
            return;
        }

        Currency.SceneObject.SetActive(false);
        // The rarity's name completes the key, as in "DailyGifts/GiftCardEpic", so renaming a
        // CardRarity value needs a matching text key.
        var key = reward.Kind == DailyGiftRewardKind.Research ? "DailyGifts/GiftResearch" : "DailyGifts/GiftCard" + reward.Rarity;
        DescriptionText.Text = _localization?.Get(key) ?? string.Empty;
        DescriptionText.SceneObject.SetActive(true);
    }

    private void PaintRewardIcon(DailyGiftItem item)
    {
        // A mean of 0 is enough here, since only the kind, currency and rarity are used and none
        // of them depends on it.
        if (DailyGiftReward.ForDay(item.Day, 0f) is not { } reward)
        {
            item.RewardIcon.SceneObject.SetActive(false);
            return;
        }

        item.RewardIcon.SceneObject.SetActive(true);
        switch (reward.Kind)
        {
            // Without a currency manager no case matches and the icon keeps its present look.
            case DailyGiftRewardKind.Currency when _currencyManager is { } wallet:
                var descriptor = wallet.GetDescriptor(reward.Currency);
                item.RewardIcon.Sprite = descriptor.IconSprite;
                item.RewardIcon.Color = descriptor.IconColor;
                break;
            case DailyGiftRewardKind.Research:
                item.RewardIcon.Sprite = ResearchIconSprite;
                item.RewardIcon.Color = ResearchIconColor;
                break;
            case DailyGiftRewardKind.Card:
                item.RewardIcon.Sprite = CardIconSprite;
                item.RewardIcon.Color = _cardsManager?.GetRaritySettings(reward.Rarity)?.Color ?? item.RewardIcon.Color;
                break;
        }
    }

    private void ShowBottomNotification(string text)
    {
        BottomNotificationText.Text = text;
        BottomNotificationText.SceneObject.SetActive(true);
    }

    private void UpdateButtonsVisibility()
    {
        var ads = _adsProvider;
        // OnGetRewardedClick tests the same condition and then claims double at once, so the two
        // must change together. The double button stands alone here, without its advert icon.
        if (ads is null || ads.AreRewardedDisabled())
        {
            GetButton.SetActive(false);
            GetRewardedButton.SetActive(true);
            GetRewardedButton.UpdateAdsIconActivity(false);
            return;
        }

        GetButton.SetActive(true);
        GetRewardedButton.SetActive(ads.AreAnyAdsReady());
        GetRewardedButton.UpdateAdsIconActivity(true);
    }

    private void OnGetRewardedClick()
    {
        _soundManager?.Click();
        // Copied so that the advert's callback claims the day that was clicked, even if
        // _selectedDay changes meanwhile.
        var day = _selectedDay;
        if (_adsProvider is not { } ads || ads.AreRewardedDisabled())
        {
            Claim(day, true);
            return;
        }

        ads.ShowRewarded(AdsPlacement, () => Claim(day, true), null);
    }

    private void GrantCurrency(CurrencyType type, float amount)
    {
        // A coin amount is 0 when the mean energy is 0 or less; nothing is animated or added then.
        if (_currencyManager is not { } wallet || amount <= 0f)
        {
            return;
        }

        wallet.PlayCurrencyAddAnimation(Currency, type);
        wallet.Add(amount, type);
    }

    // A research day with every research running or at its maximum gives the coins of its week's coin day instead.
    private void GrantResearches(int count, float coinsEach)
    {
        var lab = _labManager;
        var completed = new List<Research>(count);
        for (var i = 0; i < count; i++)
        {
            // The shortest research is asked for again on each round, after the previous one was
            // completed.
            if (lab?.GetShortestResearch() is { } research && lab.CompleteResearch(research))
            {
                completed.Add(research);
            }
        }

        // With a count of 2 and one research completed, one share is paid in coins; on day 9 with
        // a mean of 100 that is 500.
        var missing = count - completed.Count;
        if (missing > 0)
        {
            _currencyAmount = coinsEach;
            GrantCurrency(CurrencyType.Coins, coinsEach * missing);
        }

        if (completed.Count > 0)
        {
            lab!.ShowCompletedNotifications(completed);
        }
    }

    // Cards come only from those below their maximum; with every card maxed the day gives coins.
    private void GrantCard(CardRarity rarity, float coins, bool doubled)
    {
        var cards = _cardsManager;
        Card? card = null;
        // The card, not the returned flag, decides what follows: a card handed out with a false
        // result is still shown, only not as new.
        var isNew = cards is not null && cards.AreNotUpgradedCardsLeft() && cards.UnlockCard(rarity, out card);
        if (cards is null || card is null)
        {
            _currencyAmount = coins;
            GrantCurrency(CurrencyType.Coins, doubled ? coins * 2f : coins);
            return;
        }

        // The callback passes false for doubled, so the chain ends after the second card, which
        // may itself turn into coins if no card can be raised by then.
        cards.ShowInfo(card, isNew, doubled ? () => GrantCard(rarity, coins, false) : null);
    }
}
