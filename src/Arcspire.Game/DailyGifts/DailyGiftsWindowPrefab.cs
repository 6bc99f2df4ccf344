/*
 * Lays out the window from top to bottom and returns it as a component on its own canvas. Create
 * computes the grid's size first, because the window height and the places of the reward and the
 * buttons follow from it, and calls Tile once per day. Visual state is mostly left to
 * DailyGiftsWindow: icons are created without a sprite, and the claim buttons and the notice
 * overlap until it shows one of them. The caller must still call Inject and then Init before the
 * window responds.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.DailyGifts;

/// <summary>
/// Builds the daily-gift window: its open button on the owner's screen, and on a canvas of its own the fifteen day
/// tiles in rows of five, the selected day's reward, the claim buttons and the notice under them.
/// </summary>
public static class DailyGiftsWindowPrefab
{
    public const int SortOrder = 25;

    /// <summary>
    /// Changing the columns also changes the row count, the grid's size and the places of the
    /// elements below it.
    /// </summary>
    private const int Columns = 5;
    private const float TileSize = 172f;
    private const float TileSpacing = 14f;
    /// <summary>
    /// Five tiles of 172 with four gaps of 14 take 916, which fits in this width.
    /// </summary>
    private const float Width = 1000f;

    private static readonly Color GlowColor = new(1f, 0.78f, 0.25f, 0.55f);
    private static readonly Color TileColor = new(0.22f, 0.28f, 0.42f);
    private static readonly Color ClaimedTileColor = new(0.12f, 0.3f, 0.2f);
    private static readonly Color SelectedColor = new(1f, 0.82f, 0.25f, 0.9f);

    public static DailyGiftsWindow Create(Scene scene, LocalizedTexts texts, RectTransform openParent, Vector2 anchor, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var open = ShellWidgets.OpenButton(openParent, "DailyGiftsOpen", anchor, position, "gift", GlowColor with { A = 1f }, GlowColor);
        // Off until DailyGiftsWindow finds a gift due; it receives this object as ButtonParticles.
        open.Glow.SetActive(false);
        var caption = ShellWidgets.Caption(texts, open.Root, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, ShellWidgets.OpenButtonSize + 2f), new Vector2(ShellWidgets.OpenButtonSize + 90f, 84f), "DailyGifts/Title", UiTheme.TextSmall, Alignment.UpperCenter);
        caption.FontStyle = FontStyle.Bold;
        caption.Overflow = TextOverflow.Wrap;
        caption.FontSizeMin = UiTheme.TextMinimum;

        // Division rounded up, so that a part-filled last row still counts: 15 days give 19 / 5 =
        // 3 rows, and 16 would give 4.
        var rows = (DailyGiftsCalendar.DaysCount + Columns - 1) / Columns;
        // Three rows of 172 and two gaps of 14 make 544.
        var gridHeight = (rows * TileSize) + ((rows - 1) * TileSpacing);
        // The 560 holds what lies outside the grid, so the window is 1104 high and grows with the
        // rows.
        var window = ShellWidgets.ModalWindow(scene, nameof(DailyGiftsWindow), SortOrder, new Vector2(Width, 560f + gridHeight), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "DailyGifts/Title", 30f, 700f);
        var close = ShellWidgets.CloseButton(window);

        var gridWidth = (Columns * TileSize) + ((Columns - 1) * TileSpacing);
        var grid = UiFactory.Element(window, "Days", top, new Vector2(0f, 140f), new Vector2(gridWidth, gridHeight));
        var items = new List<DailyGiftItem>(DailyGiftsCalendar.DaysCount);
        // The order matters: item i must be day i + 1, because Init numbers the tiles by position
        // and SelectDay indexes them by day.
        for (var i = 0; i < DailyGiftsCalendar.DaysCount; i++)
        {
            // The remainder gives the column and the quotient the row. Index 7, day 8, is in
            // column 2 of row 1, at x = 372 and y = 186.
            var x = (i % Columns) * (TileSize + TileSpacing);
            var y = (i / Columns) * (TileSize + TileSpacing);
            items.Add(Tile(grid, i, new Vector2(x, y)));
        }

        // The grid starts at 140, so with 544 of grid and a gap of 30 the reward begins at 714.
        var rewardTop = 140f + gridHeight + 30f;
        var description = UiFactory.Label(window, "Description", top, new Vector2(0f, rewardTop), new Vector2(900f, 160f), UiTheme.TextMedium);
        description.Overflow = TextOverflow.Wrap;
        // Shares the description's place, as ShowReward shows only one of the two.
        var currency = UiFactory.Element(window, "Currency", top, new Vector2(0f, rewardTop), new Vector2(600f, 160f));
        var currencyGlow = UiFactory.Element(currency, "Glow", new Vector2(0.5f, 0.5f), new Vector2(-110f, 0f), new Vector2(150f, 150f));
        // The alpha of 0.35 lasts, because ShowReward tints the glow but keeps its alpha.
        var particles = UiFactory.AddPanel(currencyGlow, GlowColor with { A = 0.35f }, 75f, raycastTarget: false);
        var currencyIcon = UiFactory.AddIcon(UiFactory.Element(currency, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-110f, 0f), new Vector2(110f, 110f)), null, UiTheme.Text);
        var amount = UiFactory.Label(currency, "Amount", new Vector2(0.5f, 0.5f), new Vector2(90f, 0f), new Vector2(260f, 110f), UiTheme.TextLarge, Alignment.MiddleLeft);
        amount.FontStyle = FontStyle.Bold;

        // Starts at 904 and is 130 high, which leaves 70 to the window's lower edge.
        var buttonsTop = rewardTop + 190f;
        var buttons = UiFactory.Element(window, "GetButtons", top, new Vector2(0f, buttonsTop), new Vector2(900f, 130f));
        // Places the buttons side by side, which is why both are created at position zero. It does
        // not control their sizes, so they keep 320 and 360 and with the spacing take 704 of the
        // 900.
        buttons.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 24f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var get = ButtonPrefabs.CreateText(buttons, "Get", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 120f), string.Empty);
        ShellWidgets.Localize(texts, get, "DailyGifts/Get");
        var getRewarded = ShellWidgets.RewardedButton(texts, buttons, "GetRewarded", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 120f), "DailyGifts/GetDouble");
        // Lies over the buttons' area, since SelectDay shows either the claim buttons or this
        // notice.
        var bottom = UiFactory.Label(window, "BottomNotification", top, new Vector2(0f, buttonsTop), new Vector2(900f, 130f), UiTheme.TextMedium);
        bottom.Color = UiTheme.TextDim;
        bottom.Overflow = TextOverflow.Wrap;

        // Only references are handed over here; click handlers are attached later by Init.
        return canvas.SceneObject.AddComponent(new DailyGiftsWindow
        {
            Canvas = canvas,
            Window = window,
            GiftsItems = items,
            DescriptionText = description,
            Currency = currency,
            CurrencyIcon = currencyIcon,
            CurrencyParticles = particles,
            CurrencyAmountText = amount,
            ButtonParticles = open.Glow,
            ButtonIconRect = open.ButtonRect,
            OpenButton = open.Button,
            CloseButton = close,
            GetButton = get,
            GetRewardedButton = getRewarded,
            GetButtons = buttons.SceneObject,
            BottomNotificationText = bottom,
        });
    }

    /// <summary>
    /// Builds one tile in layers: a selection frame, a smaller clickable background, and on it the
    /// day, the reward icon and the claimed mark.
    /// </summary>
    private static DailyGiftItem Tile(RectTransform grid, int index, Vector2 position)
    {
        var root = UiFactory.Element(grid, $"Day{index + 1}", Vector2.Zero, position, new Vector2(TileSize, TileSize));
        // The frame is 182 wide and the background 166, so 8 shows on each side when the day is
        // selected.
        var selected = UiFactory.Element(root, "Selected", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileSize + 10f, TileSize + 10f));
        // Takes no raycasts, so clicks are left to the button.
        UiFactory.AddPanel(selected, SelectedColor, 22f, raycastTarget: false);
        var backgroundRect = UiFactory.Element(root, "Background", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileSize - 6f, TileSize - 6f));
        var button = UiFactory.AddButton(backgroundRect, TileColor, 18f);
        // Relies on AddButton having put an Image on this object; the tile needs it as its
        // Background.
        var background = backgroundRect.SceneObject.GetComponent<Image>()!;
        var day = UiFactory.Label(backgroundRect, "Day", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(TileSize - 12f, 44f), UiTheme.TextSmall);
        day.FontStyle = FontStyle.Bold;
        day.FontSizeMin = UiTheme.TextMinimum;
        // Has no sprite yet; PaintRewardIcon gives it one by the day's reward, or hides it.
        var icon = UiFactory.AddIcon(UiFactory.Element(backgroundRect, "RewardIcon", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(92f, 92f)), null, UiTheme.Text);
        var claimed = ShellWidgets.ClaimedMark(backgroundRect, new Vector2(TileSize - 6f, TileSize - 6f), 18f, 0.5f);
        return root.SceneObject.AddComponent(new DailyGiftItem
        {
            Button = button,
            Background = background,
            BackgroundRect = backgroundRect,
            SelectedIcon = selected.SceneObject,
            ClaimedIcon = claimed,
            DayText = day,
            RewardIcon = icon,
            ClaimedBackgroundColor = ClaimedTileColor,
        });
    }
}
