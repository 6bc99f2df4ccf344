/*
 * Builds the tower block and later redistributes its stats row. Create makes the health bar and
 * three equal stat cells, then hands their labels to a new PlayerStatisticsPanel. That panel calls
 * FitStatCells after each stat text change, which measures the three values and moves the cells
 * that Stat built. The measuring and placing rely on the structure Stat creates: a value label
 * whose direct parent is the cell, with a minimum font size set.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Hud;

/// <summary>Builds the tower block: a health bar with its "current/max" text, then damage, regeneration and coins bonus with icons.</summary>
public static class PlayerStatisticsPanelPrefab
{
    public static readonly Vector2 Size = new(560f, 190f);

    private const float StatsLeft = 18f;
    private const float StatIconSize = 36f;

    /// <summary>What a stat cell takes besides its value: the icon, the gap after it and a right margin.</summary>
    private const float StatSlot = StatIconSize + 4f + 4f;

    /// <summary>
    /// The row between equal side margins: 560 - 2 * 18 = 524.
    /// </summary>
    private static float StatsWidth => Size.X - (2f * StatsLeft);

    public static PlayerStatisticsPanel Create(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var root = UiFactory.Element(parent, "PlayerStatisticsPanel", anchor, position, Size);
        UiFactory.AddPanel(root, UiTheme.Panel, raycastTarget: false);
        UiFactory.AddIcon(UiFactory.Element(root, "HealthIcon", new Vector2(0f, 0f), new Vector2(18f, 16f), new Vector2(70f, 70f)), "heart", UiTheme.Health);
        // Starts at 100, clear of the icon that ends at 18 + 70 = 88, and its width of 560 - 120 =
        // 440 leaves 20 on the right.
        var barRect = UiFactory.Element(root, "HealthBar", new Vector2(0f, 0f), new Vector2(100f, 20f), new Vector2(Size.X - 120f, 62f));
        var bar = SliderFactory.AddBar(barRect, UiTheme.Health, UiTheme.BarBack);
        var healthText = UiFactory.AddLabel(UiFactory.Stretched(barRect, "HealthText"), string.Empty, UiTheme.TextSmall, style: FontStyle.Bold);

        // Equal thirds are only the starting layout, until FitStatCells first finds text to
        // measure.
        var third = StatsWidth / 3f;
        var damage = Stat(root, "Damage", StatsLeft, third, "sword", new Color(1f, 0.55f, 0.35f));
        var regen = Stat(root, "HealthRegen", StatsLeft + third, third, "plus", new Color(0.4f, 0.9f, 0.5f));
        var coins = Stat(root, "CoinsBoost", StatsLeft + (2f * third), third, "coin", new Color(1f, 0.82f, 0.25f));
        return root.SceneObject.AddComponent(new PlayerStatisticsPanel
        {
            DamageText = damage,
            HealthRegenText = regen,
            CoinsBoostText = coins,
            HealthText = healthText,
            HealthSlider = bar,
        });
    }

    /// <summary>
    /// Splits the stats row between the three cells by the widths of their values: each cell gets its value's width at
    /// the smallest readable size, and what is left is shared in the same proportions, so all three shrink alike.
    /// </summary>
    public static void FitStatCells(Label damage, Label regen, Label coins)
    {
        ArgumentNullException.ThrowIfNull(damage);
        ArgumentNullException.ThrowIfNull(regen);
        ArgumentNullException.ThrowIfNull(coins);
        var damageWidth = MinimumTextWidth(damage);
        var regenWidth = MinimumTextWidth(regen);
        var coinsWidth = MinimumTextWidth(coins);
        var texts = damageWidth + regenWidth + coinsWidth;
        // With all three values empty there are no proportions to share by, and the divisions
        // below would be by zero, so the cells stay where they are.
        if (texts <= 0f)
        {
            return;
        }

        // The three slots take 3 * 44 = 132 of 524, leaving 392 for text. Minimum widths of 60, 40
        // and 100 leave 192 spare, shared as 57.6, 38.4 and 96, so the cells become 161.6, 122.4
        // and 240 wide and fill the row exactly. When the texts need more than 392, the spare is 0
        // and each cell keeps its minimum width.
        var spare = Math.Max(0f, StatsWidth - (3f * StatSlot) - texts);
        var left = StatsLeft;
        left = PlaceCell(damage, left, damageWidth, spare * damageWidth / texts);
        left = PlaceCell(regen, left, regenWidth, spare * regenWidth / texts);
        PlaceCell(coins, left, coinsWidth, spare * coinsWidth / texts);
    }

    /// <summary>
    /// Scales the preferred width in proportion to the font size: 120 at size 40 with a minimum of
    /// 20 counts as 60. The label's font size must not be zero.
    /// </summary>
    private static float MinimumTextWidth(Label value) => value.PreferredWidth * value.FontSizeMin / value.FontSize;

    /// <summary>
    /// Moves and resizes the label's parent, so the icon travels with the value, and returns the
    /// cell's right edge as the next cell's left.
    /// </summary>
    private static float PlaceCell(Label value, float left, float textWidth, float extra)
    {
        var cell = value.RectTransform.Parent!;
        var width = StatSlot + textWidth + extra;
        cell.AnchoredPosition = new Vector2(left, cell.AnchoredPosition.Y);
        cell.SizeDelta = new Vector2(width, cell.SizeDelta.Y);
        return left + width;
    }

    private static Label Stat(RectTransform root, string name, float left, float width, string sprite, Color tint)
    {
        var cell = UiFactory.Element(root, name, new Vector2(0f, 1f), new Vector2(left, -16f), new Vector2(width, 70f));
        UiFactory.AddIcon(UiFactory.Element(cell, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(StatIconSize, StatIconSize)), sprite, tint);
        // The insets, icon plus 4 on the left and 4 on the right, add up to StatSlot; change them
        // together or the text gets a different width from the one FitStatCells reserved.
        var value = UiFactory.AddLabel(UiFactory.Stretched(cell, "Value", StatIconSize + 4f, 0f, 4f, 0f), string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft, FontStyle.Bold);
        value.FontSizeMin = UiTheme.TextMinimum;
        return value;
    }
}
