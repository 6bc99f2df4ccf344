/*
 * Assembles the reward choice window in code and returns the finished component. Create lays out a
 * canvas with a backdrop, a title and a wave row, then calls Card once per slot to build the cards
 * under the same canvas. The elements that change at run time are handed over as properties of
 * RewardSelectWindow and RewardItem, so those components need no lookup by name. Texts that stay
 * the same are registered with LocalizedTexts by key, while the wave number and the card labels
 * are left for the window to fill.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Rewards;

/// <summary>Builds the reward choice window: the completed wave on top and three cards side by side.</summary>
public static class RewardSelectWindowPrefab
{
    public const int SortOrder = 22;
    /// <summary>
    /// Equals RewardsManager.RewardAmountMax, the most rewards one offer can hold; the two must
    /// change together, and Card centres its row for exactly three.
    /// </summary>
    private const int CardsCount = 3;

    public static RewardSelectWindow Create(Scene scene, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(texts);
        var canvas = Canvas.Create(scene, nameof(RewardSelectWindow), sortOrder: SortOrder);
        var backdrop = UiFactory.Stretched(canvas.RectTransform, "Backdrop");
        UiFactory.AddPanel(backdrop, UiTheme.Backdrop, 0f);
        var top = new Vector2(0.5f, 0.5f);
        var title = ShellWidgets.Caption(texts, canvas.RectTransform, "Title", top, new Vector2(0f, -440f), new Vector2(900f, 80f), "Reward/Title", UiTheme.TextLarge);
        title.FontStyle = FontStyle.Bold;
        var waveRect = UiFactory.Element(canvas.RectTransform, "Wave", top, new Vector2(0f, -360f), new Vector2(700f, 70f));
        // The group places the children but leaves their sizes alone, so the widths set below
        // count: 360 + 12 + 200 = 572, which fits the 700 wide row.
        waveRect.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 12f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var waveCaption = waveRect.CreateChild("Caption");
        waveCaption.SizeDelta = new Vector2(360f, 60f);
        texts.Add(UiFactory.AddLabel(waveCaption, string.Empty, UiTheme.TextMedium, Alignment.MiddleRight), "Reward/WaveCompleted");
        var waveValue = waveRect.CreateChild("Value");
        waveValue.SizeDelta = new Vector2(200f, 60f);
        // This label is not registered with the texts, because it shows a number that the window
        // sets and not a translated phrase.
        var waveText = UiFactory.AddLabel(waveValue, string.Empty, UiTheme.TextLarge, Alignment.MiddleLeft, FontStyle.Bold);
        var items = new List<RewardItem>(CardsCount);
        for (var i = 0; i < CardsCount; i++)
        {
            items.Add(Card(canvas.RectTransform, i));
        }

        return canvas.SceneObject.AddComponent(new RewardSelectWindow { Canvas = canvas, WaveText = waveText, WaveRect = waveRect, RewardItems = items });
    }

    private static RewardItem Card(RectTransform parent, int index)
    {
        const float width = 300f;
        // The middle card has index 1, so subtracting 1 centres the row: indexes 0, 1 and 2 give x
        // = -330, 0 and 330, which leaves 30 between cards 300 wide.
        var card = UiFactory.Element(parent, "RewardItem" + index, new Vector2(0.5f, 0.5f), new Vector2((index - 1) * (width + 30f), 40f), new Vector2(width, 560f));
        var button = UiFactory.AddButton(card, UiTheme.PanelLight);
        // Offsets grow downwards from the card's top edge, and each part starts below the one
        // before: icon 40 to 190, header 210 to 380, level 390 to 450, value 460 to 540, inside a
        // height of 560.
        var iconRect = UiFactory.Element(card, "Icon", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(150f, 150f));
        var icon = UiFactory.AddIcon(iconRect, null, UiTheme.Accent);
        var header = UiFactory.Label(card, "Header", new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(width - 30f, 170f), UiTheme.TextMedium);
        header.Overflow = TextOverflow.Wrap;
        header.FontSizeMin = UiTheme.TextMinimum;
        var level = UiFactory.Label(card, "Level", new Vector2(0.5f, 0f), new Vector2(0f, 390f), new Vector2(width - 30f, 60f), UiTheme.TextMedium);
        level.Color = UiTheme.TextDim;
        var value = UiFactory.Label(card, "Value", new Vector2(0.5f, 0f), new Vector2(0f, 460f), new Vector2(width - 30f, 80f), UiTheme.TextLarge);
        value.FontStyle = FontStyle.Bold;
        value.Color = UiTheme.Accent;
        return card.SceneObject.AddComponent(new RewardItem { RootRect = card, SelectButton = button, HeaderText = header, Icon = icon, LevelText = level, ValueText = value });
    }
}
