/*
 * Builds the object tree that challenge rows are made from. Create hands Build to a template;
 * Build adds the root, then the icon, the progress, the buttons and the rewards, and attaches the
 * ChallengeItem last, because its required properties need the finished parts. Only layout and
 * fixed styling are set here. The kind's icon, the texts, the amounts and the click handlers come
 * from ChallengeItem.Init at each spawn.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Challenges;

/// <summary>
/// The template of a challenge row: the kind's icon with its info button on the left, the task and its progress bar
/// in the middle, the energy, gem and matter rewards on the right; the collect buttons take the bar's place.
/// </summary>
public static class ChallengeItemPrefab
{
    /// <summary>
    /// The columns are placed from opposite edges: the middle one ends at 190 + 430 = 620 and the
    /// rewards begin at 900 - 20 - 240 = 640. A narrower row therefore makes them overlap once the
    /// 20 units between them are used up.
    /// </summary>
    public const float Width = 900f;
    public const float Height = 200f;

    public static readonly Color EnergyColor = new(1f, 0.82f, 0.25f);
    public static readonly Color GemsColor = new(0.36f, 0.78f, 1f);
    public static readonly Color FuelColor = new(0.78f, 0.49f, 1f);

    public static Template Create() => new(nameof(ChallengeItem), Build);

    private static void Build(SceneObject obj)
    {
        var rect = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(Width, Height) });
        // Minimum and preferred height are equal, so a layout group that honours them does not
        // squeeze the row when the list is crowded.
        obj.AddComponent(new LayoutElement { PreferredHeight = Height, MinHeight = Height });
        UiFactory.AddPanel(rect, UiTheme.PanelLight, 16f, raycastTarget: false);

        var iconRect = UiFactory.Element(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(130f, 130f));
        UiFactory.AddPanel(iconRect, UiTheme.ButtonFace, 65f);
        var infoButton = iconRect.SceneObject.AddComponent(new Button());
        // Has no sprite yet, because it depends on the kind of challenge.
        var icon = UiFactory.AddIcon(UiFactory.Element(iconRect, "Glyph", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f)), null, UiTheme.Text);

        // Shared by the description, the bar and the buttons, which keeps them in one column.
        var left = 190f;
        var middleWidth = 430f;
        // Measured from the same edge, the description spans 18 to 118 and the bar 132 to 176, so
        // both fit the height of 200 without touching.
        var description = UiFactory.Label(rect, "Description", new Vector2(0f, 0f), new Vector2(left, 18f), new Vector2(middleWidth, 100f), UiTheme.TextSmall, Alignment.MiddleLeft);
        var sliderRect = UiFactory.Element(rect, "Progress", new Vector2(0f, 0f), new Vector2(left, 132f), new Vector2(middleWidth, 44f));
        var slider = SliderFactory.AddBar(sliderRect, UiTheme.Accent, UiTheme.BarBack);
        var completion = UiFactory.Label(sliderRect, "Completion", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(middleWidth, 44f), UiTheme.TextSmall);
        completion.FontStyle = FontStyle.Bold;

        // Covers the same column as the description and the bar, which works because ChallengeItem
        // shows either those or the buttons.
        var buttons = UiFactory.Element(rect, "Buttons", new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(middleWidth, 120f));
        // With child control off the group only positions the buttons, and they keep the sizes
        // given below.
        buttons.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 16f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var collect = ButtonPrefabs.CreateText(buttons, "Collect", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 110f), string.Empty, UiTheme.ButtonFace);
        var rewardedRoot = UiFactory.Element(buttons, "CollectRewarded", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 110f));
        var rewardedButton = UiFactory.AddButton(rewardedRoot, UiTheme.ButtonGreen);
        var rewardedLabel = UiFactory.AddLabel(UiFactory.Stretched(rewardedRoot, "Text", 12f, 6f, 12f, 6f), string.Empty, UiTheme.TextSmall, style: FontStyle.Bold);
        var adsIcon = UiFactory.Element(rewardedRoot, "AdsIcon", new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(44f, 44f));
        UiFactory.AddIcon(adsIcon, "icon_ads", UiTheme.Text);
        var collectRewarded = rewardedRoot.SceneObject.AddComponent(new ButtonRewarded { RootRect = rewardedRoot, Button = rewardedButton, AdsIcon = adsIcon.SceneObject });

        var rewards = UiFactory.Element(rect, "Rewards", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(240f, 180f));
        // Three entries of 54 with two gaps of 4 take 170 of the 180 available; a fourth would not
        // fit.
        rewards.SceneObject.AddComponent(new VerticalLayoutGroup { Spacing = 4f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var energy = Reward(rewards, "Energy", "bolt", EnergyColor, out var energyText);
        var gems = Reward(rewards, "Gems", "gem", GemsColor, out var gemsText);
        var fuel = Reward(rewards, "Fuel", "fuel", FuelColor, out var fuelText);

        obj.AddComponent(new ChallengeItem
        {
            Rect = rect,
            InfoButton = infoButton,
            Icon = icon,
            ProgressSlider = slider,
            CompletionText = completion,
            DescriptionText = description,
            EnergyReward = energy,
            EnergyRewardText = energyText,
            GemsReward = gems,
            GemsRewardText = gemsText,
            FuelReward = fuel,
            FuelRewardText = fuelText,
            RewardsRect = rewards,
            ButtonsRect = buttons,
            CollectButton = collect,
            CollectRewardedButton = collectRewarded,
            CollectLabel = collect.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!,
            CollectRewardedLabel = rewardedLabel,
        });
    }

    /// <summary>
    /// Builds one reward entry. It returns the whole entry, so that a zero reward can be hidden
    /// with its icon, and hands out the label separately for the amount. The label starts at 70,
    /// clear of the icon that ends at 58, and its 150 units reach the entry's full width of 220.
    /// </summary>
    private static SceneObject Reward(RectTransform parent, string name, string sprite, Color color, out Label amount)
    {
        var row = UiFactory.Element(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 54f));
        UiFactory.AddIcon(UiFactory.Element(row, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f)), sprite, color);
        amount = UiFactory.Label(row, "Amount", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(150f, 54f), UiTheme.TextMedium, Alignment.MiddleLeft);
        amount.FontStyle = FontStyle.Bold;
        return row.SceneObject;
    }
}
