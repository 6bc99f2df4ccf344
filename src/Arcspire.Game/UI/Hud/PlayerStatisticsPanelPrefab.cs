using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Hud;

/// <summary>Builds the tower block: a health bar with its "current/max" text, then damage, regeneration and coins bonus with icons.</summary>
public static class PlayerStatisticsPanelPrefab
{
    public static readonly Vector2 Size = new(520f, 190f);

    public static PlayerStatisticsPanel Create(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var root = UiFactory.Element(parent, "PlayerStatisticsPanel", anchor, position, Size);
        UiFactory.AddPanel(root, UiTheme.Panel, raycastTarget: false);
        UiFactory.AddIcon(UiFactory.Element(root, "HealthIcon", new Vector2(0f, 0f), new Vector2(18f, 16f), new Vector2(70f, 70f)), "heart", UiTheme.Health);
        var barRect = UiFactory.Element(root, "HealthBar", new Vector2(0f, 0f), new Vector2(100f, 20f), new Vector2(Size.X - 120f, 62f));
        var bar = SliderFactory.AddBar(barRect, UiTheme.Health, UiTheme.BarBack);
        var healthText = UiFactory.AddLabel(UiFactory.Stretched(barRect, "HealthText"), string.Empty, UiTheme.TextSmall, style: FontStyle.Bold);

        var inner = Size.X - 36f;
        var damage = Stat(root, "Damage", 18f, inner * 0.26f, "sword", new Color(1f, 0.55f, 0.35f));
        var regen = Stat(root, "HealthRegen", 18f + (inner * 0.26f), inner * 0.45f, "plus", new Color(0.4f, 0.9f, 0.5f));
        var coins = Stat(root, "CoinsBoost", 18f + (inner * 0.71f), inner * 0.29f, "coin", new Color(1f, 0.82f, 0.25f));
        return root.SceneObject.AddComponent(new PlayerStatisticsPanel
        {
            DamageText = damage,
            HealthRegenText = regen,
            CoinsBoostText = coins,
            HealthText = healthText,
            HealthSlider = bar,
        });
    }

    private static Label Stat(RectTransform root, string name, float left, float width, string sprite, Color tint)
    {
        var cell = UiFactory.Element(root, name, new Vector2(0f, 1f), new Vector2(left, -16f), new Vector2(width, 70f));
        UiFactory.AddIcon(UiFactory.Element(cell, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40f, 40f)), sprite, tint);
        var value = UiFactory.AddLabel(UiFactory.Stretched(cell, "Value", 44f, 0f, 4f, 0f), string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft, FontStyle.Bold);
        value.FontSizeMin = UiTheme.TextMinimum;
        return value;
    }
}
