/*
 * Builds rich-text info pages for cards and sends them to the popup over the signal bus. Both
 * ShowInfo overloads go through GetCardInfo: one passes on the caller's isNewCard, the other
 * derives it from each card's level. GetCardInfo combines the card, its descriptor, the rarity
 * settings and localized texts into one page, and overwrites the localization's shared CARD_VALUE
 * token on the way. An empty card list or missing rarity settings are reported to analytics
 * instead of throwing.
 */
using System.Globalization;
using System.Text;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Cards;

public sealed partial class CardsManager
{
    /// <summary>Shows one card's info page with its icon frame; <paramref name="isNewCard"/> titles it as a find.</summary>
    public void ShowInfo(Card card, bool isNewCard, Action? onDispose)
    {
        ArgumentNullException.ThrowIfNull(card);
        _signalBus.Fire(new InfoPopupRequestedSignal([GetCardInfo(card, isNewCard, onDispose)], true));
    }

    /// <summary>One page per card in one popup; a card at level 0 is titled as a find. No cards: reported, and <paramref name="onDispose"/> runs at once.</summary>
    public void ShowInfo(Card[] cards, Action? onDispose)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Length == 0)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to show cards infos. No cards.");
            // No popup will open to run the callback, so a caller waiting for it is released here.
            onDispose?.Invoke();
            return;
        }

        var pages = new List<InfoPopupRequestedSignal.PopupInfo>(cards.Length);
        foreach (var card in cards)
        {
            // The flag is true just for level 0, so a higher level gets the card's name as title
            // here, not "Card/ExistedUpgraded". Every page carries the same onDispose.
            pages.Add(GetCardInfo(card, card.Level.Value == 0, onDispose));
        }

        _signalBus.Fire(new InfoPopupRequestedSignal(pages, true));
    }

    /// <summary>The rich-text info page of <paramref name="card"/>: rarity, the value of every grade with the current one highlighted, and the copies toward the next grade.</summary>
    public InfoPopupRequestedSignal.PopupInfo GetCardInfo(Card card, bool isNewCard, Action? onDispose)
    {
        ArgumentNullException.ThrowIfNull(card);
        var descriptor = card.Descriptor ?? GetDescriptor(card.Type);
        // Set before the texts below are fetched, so that one using the token shows this card's
        // value and not the previous card's.
        _localization.SetToken("CARD_VALUE", card.Value.Value.FormatValue(card.Type, _localization));
        var rarity = GetRaritySettings(descriptor.Rarity);
        if (rarity is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to find card rarity {descriptor.Rarity} settings.");
            // Falls back to the first configured rarity, or to a default one with a white colour
            // and an empty name, so the page can still be built.
            rarity = _cardsSettings.RaritySettings.Count > 0 ? _cardsSettings.RaritySettings[0] : new CardRaritySettings();
        }

        var name = _localization.Get(descriptor.Name);
        var title = !isNewCard ? name
            : card.Level.Value == 0 ? _localization.Get("Card/NewFound")
            : _localization.Get("Card/ExistedUpgraded");
        var rarityHex = Hex(rarity.Color);
        var body = new StringBuilder();
        if (isNewCard)
        {
            // For a find the title announces the event, so the card's name moves into the body.
            body.Append("<size=115%><color=#").Append(rarityHex).Append('>').Append(name).Append("</color></size>").Append("<br><br>");
        }

        body.Append(_localization.Get(descriptor.Description)).Append("<br><br>");
        body.Append("<align=\"center\">").Append(_localization.Get("Card/Rarity")).Append(" <color=#").Append(rarityHex).Append('>')
            .Append(_localization.Get(rarity.Name)).Append("</color>").Append("</align>");
        body.Append("<br><br><line-height=110%>").Append("<align=\"left\">");
        var grade = GetCardGrade(card);
        var levelText = _localization.Get("Card/Level");
        for (var i = 0; i < descriptor.UpgradeValues.Count; i++)
        {
            var row = string.Format(CultureInfo.InvariantCulture, "{0} {1}", levelText, i + 1);
            var value = descriptor.UpgradeValues[i].FormatValue(card.Type, _localization);
            // Grades count from 0 while rows are labelled from 1: grade 2 highlights the row
            // labelled 3. A grade outside the list highlights none.
            if (i == grade)
            {
                row = "<color=yellow>" + row + "</color>";
                value = "<color=yellow>" + value + "</color>";
            }

            body.Append("<size=80%>").Append("<pos=25%>").Append(row).Append("<pos=65%>").Append(value).Append("<br>");
        }

        body.Append("<br>");
        // A maxed card has no next grade, so it shows the maximum text instead of progress. Both
        // branches leave their color and align tags open for the shared closing tags below.
        if (IsMaxed(card))
        {
            body.Append("<align=\"center\"><color=#").Append(Hex(_cardsSettings.StarMaxLevel)).Append('>').Append(_localization.Get("Common/Maximum"));
        }
        else
        {
            // The last line reads progress, the "Common/From" word, then the step: 2 copies toward
            // a step of 5 puts 2 before the word and 5 after it.
            body.Append("<align=\"center\"><color=#").Append(Hex(_cardsSettings.StarActive)).Append('>')
                .Append(_localization.Get("Card/UpgradeGoalNotification")).Append("<br>")
                .Append(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", GetGradeProgress(card), _localization.Get("Common/From"), GetGradeStep(grade)));
        }

        body.Append("</color></align>");
        return new InfoPopupRequestedSignal.PopupInfo(title, body.ToString(), descriptor.Icon, onDispose);
    }

    /// <summary>A colour as six upper-case hexadecimal digits RRGGBB.</summary>
    private static string Hex(Color color)
    {
        // Alpha is dropped. X2 pads each channel to two digits, so 255, 10, 0 gives FF0A00;
        // without padding the colour tag would be malformed.
        var (r, g, b, _) = color.ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"{r:X2}{g:X2}{b:X2}");
    }
}
