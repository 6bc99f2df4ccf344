using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// Builds the tower carousel over the battle tab: round previous and next buttons beside the standing tower, the
/// kind's description under it, and above the start button the price button, the colour button (with its advert
/// icon) or the unlock quest, whichever the kind on screen needs.
/// </summary>
public static class TowerSelectionPrefab
{
    /// <summary>The carousel on <paramref name="parent"/>; <paramref name="aboveBottom"/> is the height kept free for the start button.</summary>
    public static TowerSelectionController Create(RectTransform parent, LocalizedTexts texts, float aboveBottom)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiFactory.Stretched(parent, "TowerSelection");
        var previous = Arrow(root, "Previous", new Vector2(0f, 0.5f), new Vector2(40f, 60f), "<");
        var next = Arrow(root, "Next", new Vector2(1f, 0.5f), new Vector2(-40f, 60f), ">");

        var bottom = new Vector2(0.5f, 1f);
        var actionsY = -(aboveBottom + 20f);
        var purchase = ButtonPrefabs.CreateTextPrice(root, "Purchase", bottom, new Vector2(0f, actionsY), new Vector2(400f, 150f), withLabel: true);
        var colorRect = UiFactory.Element(root, "ChangeColor", bottom, new Vector2(0f, actionsY), new Vector2(400f, 130f));
        var changeColor = UiFactory.AddButton(colorRect, UiTheme.Accent);
        var colorText = UiFactory.AddLabel(UiFactory.Stretched(colorRect, "Text", 20f, 10f, 90f, 10f), string.Empty, UiTheme.TextMedium, style: FontStyle.Bold);
        ArgumentNullException.ThrowIfNull(texts);
        texts.Add(colorText, "Tower/ChangeColor");
        var adsIcon = UiFactory.AddIcon(UiFactory.Element(colorRect, "AdsIcon", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(64f, 64f)), "icon_ads", UiTheme.Text);
        var quest = UiFactory.Label(root, "UnlockQuest", bottom, new Vector2(0f, actionsY), new Vector2(900f, 130f), UiTheme.TextMedium);
        quest.Overflow = TextOverflow.Wrap;
        quest.Color = UiTheme.TextDim;

        var descriptionRect = UiFactory.Element(root, "Description", bottom, new Vector2(0f, actionsY - 170f), new Vector2(920f, 110f));
        UiFactory.AddPanel(descriptionRect, UiTheme.Panel, raycastTarget: false);
        var description = UiFactory.AddLabel(UiFactory.Stretched(descriptionRect, "Text", 20f, 8f, 20f, 8f), string.Empty, UiTheme.TextMedium);
        description.Overflow = TextOverflow.Wrap;

        return root.SceneObject.AddComponent(new TowerSelectionController
        {
            ButtonNext = next,
            ButtonPrevious = previous,
            ButtonPurchase = purchase,
            ButtonChangeColor = changeColor,
            AdsIcon = adsIcon,
            DescriptionText = description,
            UnlockQuestText = quest,
        });
    }

    private static Button Arrow(RectTransform parent, string name, Vector2 anchor, Vector2 position, string glyph)
    {
        var rect = UiFactory.Element(parent, name, anchor, position, new Vector2(120f, 120f));
        var button = UiFactory.AddButton(rect, UiTheme.ButtonFace, 60f);
        UiFactory.AddLabel(UiFactory.Stretched(rect, "Glyph"), glyph, UiTheme.TextLarge * 1.2f, style: FontStyle.Bold);
        return button;
    }
}
