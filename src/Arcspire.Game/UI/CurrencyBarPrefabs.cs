/*
 * Assembles the two currency bars in code and hands their icons, labels and rects to the
 * components that drive them. Both public methods lay out a row and fill it through Chip; the home
 * bar also gets a filling bar whose three payout cells come from Reward. No amounts or sprites are
 * set here: value labels start at "0" and currency icons with a null sprite, so the returned
 * components must fill them in. Vertical offsets grow downwards from the parent's top edge.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;

namespace Arcspire.Game.UI;

/// <summary>Builds the two currency bars: chips of an icon and a value side by side (and, in battle, a "+N" under each).</summary>
public static class CurrencyBarPrefabs
{
    /// <summary>
    /// Also sets the proportions inside a chip: half of it rounds the panel, and the whole of it is
    /// the left inset that keeps the value and the "+N" clear of the icon.
    /// </summary>
    public const float ChipHeight = 84f;

    /// <summary>The battle bar along the top of <paramref name="parent"/>: cash first and widest, then coins, gems and fuel.</summary>
    public static GameCurrencyBar CreateGameBar(RectTransform parent, float top)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateChild(nameof(GameCurrencyBar));
        // Anchors and pivot at y 0 pin the bar to the parent's top edge, so a larger top moves it
        // down.
        root.AnchorMin = new Vector2(0f, 0f);
        root.AnchorMax = new Vector2(1f, 0f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.AnchoredPosition = new Vector2(0f, top);
        // The anchors already span the parent's width, so -40 means 40 narrower than the parent;
        // the centred pivot splits that into 20 on each side.
        root.SizeDelta = new Vector2(-40f, ChipHeight);
        // The group only places the chips and leaves their sizes alone, so the widths passed to
        // Chip hold: 300 + 220 + 180 + 180 plus three gaps of 14 take 922.
        root.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 14f,
            ChildAlignment = Alignment.UpperLeft,
            ChildControlWidth = false,
            ChildControlHeight = false,
        });
        // Creation order is the order on screen. All four chips ask for a "+N" label, which is
        // what makes Added! valid below.
        var cash = Chip(root, "Cash", 300f, withAdded: true);
        var coins = Chip(root, "Coins", 220f, withAdded: true);
        var gems = Chip(root, "Gems", 180f, withAdded: true);
        var fuel = Chip(root, "Fuel", 180f, withAdded: true);
        return root.SceneObject.AddComponent(new GameCurrencyBar
        {
            CashIcon = cash.Icon,
            CashValueRect = cash.ValueRect,
            CashValueText = cash.Value,
            CashAddedText = cash.Added!,
            CoinsIcon = coins.Icon,
            CoinsValueRect = coins.ValueRect,
            CoinsValueText = coins.Value,
            CoinsAddedText = coins.Added!,
            GemsIcon = gems.Icon,
            GemsValueRect = gems.ValueRect,
            GemsValueText = gems.Value,
            GemsAddedText = gems.Added!,
            FuelIcon = fuel.Icon,
            FuelValueRect = fuel.ValueRect,
            FuelValueText = fuel.Value,
            FuelAddedText = fuel.Added!,
        });
    }

    /// <summary>The home bar on a canvas of its own, right-aligned at the top; the canvas starts disabled.</summary>
    public static HomeCurrencyBar CreateHomeBar(Scene scene, int sortOrder)
    {
        var canvas = Canvas.Create(scene, nameof(HomeCurrencyBar), sortOrder: sortOrder);
        canvas.MatchWidthOrHeight = 0.75f;
        var root = canvas.RectTransform.CreateChild("Bar");
        root.AnchorMin = new Vector2(0f, 0f);
        root.AnchorMax = new Vector2(1f, 0f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.AnchoredPosition = new Vector2(0f, 24f);
        root.SizeDelta = new Vector2(-40f, ChipHeight);
        // Packing the chips to the right keeps the left end of the row free for the filling bar.
        root.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 14f,
            ChildAlignment = Alignment.UpperRight,
            ChildControlWidth = false,
            ChildControlHeight = false,
        });
        var coins = Chip(root, "Coins", 240f, withAdded: false);
        var gems = Chip(root, "Gems", 200f, withAdded: false);
        var fuel = Chip(root, "Fuel", 200f, withAdded: false);
        // The width repeats the chips and gaps above: 240 + 200 + 200 + 2 * 14 = 668. Keep it in
        // step with the Chip calls and Spacing, or the filling bar will overlap the chips or drift
        // away from them.
        var fillingBar = CreateFillingBar(canvas.RectTransform, 24f, 240f + 200f + 200f + (2f * 14f));
        var bar = canvas.SceneObject.AddComponent(new HomeCurrencyBar
        {
            Canvas = canvas,
            FillingCurrencyBar = fillingBar,
            CoinsIcon = coins.Icon,
            CoinsValueRect = coins.ValueRect,
            CoinsValueText = coins.Value,
            GemsIcon = gems.Icon,
            GemsValueRect = gems.ValueRect,
            GemsValueText = gems.Value,
            FuelIcon = fuel.Icon,
            FuelValueRect = fuel.ValueRect,
            FuelValueText = fuel.Value,
        });
        // The caller receives a fully wired bar that stays undrawn until its canvas is enabled.
        canvas.Enabled = false;
        return bar;
    }

    /// <summary>
    /// The filling bar in the free corner left of the home bar: the fill with its time left above the coins, gems and
    /// fuel it pays; the whole corner is its button.
    /// </summary>
    private static FillingCurrencyBar CreateFillingBar(RectTransform parent, float top, float homeBarWidth)
    {
        var root = parent.CreateChild(nameof(FillingCurrencyBar));
        root.AnchorMin = new Vector2(0f, 0f);
        root.AnchorMax = new Vector2(1f, 0f);
        root.Pivot = new Vector2(0f, 0f);
        root.AnchoredPosition = new Vector2(20f, top);
        // For a home bar of 668 the width is the parent's minus 728. Starting at 20, the corner
        // ends 708 before the right edge, while the chips begin 688 before it, which leaves a gap
        // of 20.
        root.SizeDelta = new Vector2(-(homeBarWidth + 60f), ChipHeight);
        var button = UiFactory.AddButton(root, UiTheme.Panel, 20f);
        // The bottom inset of half the height keeps the slider in the upper half; the reward cells
        // are anchored to the lower half.
        var sliderRect = UiFactory.Stretched(root, "Slider", 6f, 4f, 6f, ChipHeight * 0.5f);
        var slider = SliderFactory.AddBar(sliderRect, UiTheme.Accent, UiTheme.BarBack);
        var sliderText = UiFactory.AddLabel(UiFactory.Stretched(sliderRect, "Text"), string.Empty, UiTheme.TextMinimum, Alignment.MiddleCenter, Engine.UI.FontStyle.Bold);
        // The cell named "Coins" feeds the Energy fields of the component.
        var energy = Reward(root, "Coins", 0);
        var gems = Reward(root, "Gems", 1);
        var fuel = Reward(root, "Fuel", 2);
        return root.SceneObject.AddComponent(new FillingCurrencyBar
        {
            Button = button,
            Slider = slider,
            SliderText = sliderText,
            EnergyText = energy.Value,
            EnergyIcon = energy.Icon,
            GemsText = gems.Value,
            GemsIcon = gems.Icon,
            FuelText = fuel.Value,
            FuelIcon = fuel.Icon,
        });
    }

    /// <summary>
    /// Splits the lower half of the bar into thirds by anchors, so the cells scale with its width:
    /// index 1 spans 1/3 to 2/3. An index outside 0 to 2 would land outside the bar.
    /// </summary>
    private static (Image Icon, Label Value) Reward(RectTransform bar, string name, int index)
    {
        var cell = bar.CreateChild(name);
        cell.AnchorMin = new Vector2(index / 3f, 0.5f);
        cell.AnchorMax = new Vector2((index + 1) / 3f, 1f);
        cell.OffsetMin = Vector2.Zero;
        cell.OffsetMax = Vector2.Zero;
        const float size = 32f;
        var icon = UiFactory.AddIcon(UiFactory.Element(cell, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(size, size)), null, UiTheme.Text);
        // The left inset of 44 clears the 32 wide icon placed at offset 8.
        var value = UiFactory.AddLabel(UiFactory.Stretched(cell, "Value", size + 12f, 0f, 0f, 2f), "0", UiTheme.TextMinimum, Alignment.MiddleLeft, Engine.UI.FontStyle.Bold);
        return (icon, value);
    }

    /// <summary>
    /// Builds one chip of fixed width for either bar. Added is null exactly when withAdded is
    /// false, so only callers passing true may dereference it.
    /// </summary>
    private static (Image Icon, RectTransform ValueRect, Label Value, Label? Added) Chip(RectTransform row, string name, float width, bool withAdded)
    {
        var chip = row.CreateChild(name);
        chip.SizeDelta = new Vector2(width, ChipHeight);
        // The panel takes no raycasts, so the chip's background does not catch presses.
        UiFactory.AddPanel(chip, UiTheme.Panel, ChipHeight * 0.5f, raycastTarget: false);
        var icon = UiFactory.AddIcon(UiFactory.Element(chip, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(ChipHeight - 20f, ChipHeight - 20f)), null, UiTheme.Text);
        var valueRect = UiFactory.Stretched(chip, "Value", ChipHeight, 6f, 16f, 6f);
        var value = UiFactory.AddLabel(valueRect, "0", UiTheme.TextMedium, Alignment.MiddleLeft, Engine.UI.FontStyle.Bold);
        Label? added = null;
        if (withAdded)
        {
            // Anchored to the chip's bottom edge and shifted down by its own height of 44, the
            // label hangs below the chip. It starts at the value's left inset and takes the
            // remaining width, 216 for a chip of 300.
            added = UiFactory.Label(chip, "Added", new Vector2(0f, 1f), new Vector2(ChipHeight, 44f), new Vector2(width - ChipHeight, 44f), UiTheme.TextSmall, Alignment.MiddleLeft);
            added.FontStyle = Engine.UI.FontStyle.Bold;
        }

        return (icon, valueRect, value, added);
    }
}
