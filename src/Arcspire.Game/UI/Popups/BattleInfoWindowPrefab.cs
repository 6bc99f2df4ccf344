/*
 * Lays out the pre-battle window in code and returns its controller. Create places the parts by
 * fixed offsets, with y growing downwards from the top anchor, and the parts below the curse list
 * are shifted by CursesHeight. CurseRow and PackRow build the repeated rows; texts and states that
 * depend on the game are left for the controller to fill. The caller still has to run Inject and
 * Init on the result before Show.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Curses;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Popups;

/// <summary>Builds the pre-battle window: the tier picker, the tier's and the player's coin bonus, the tier's curses, the four pack rows, the quick-wave switch and Start.</summary>
public static class BattleInfoWindowPrefab
{
    public const int SortOrder = 20;

    private const float Width = 820f;
    /// <summary>
    /// Distance from one curse row to the next. Together with CursesCount it sets the list height,
    /// the offsets of what follows and the window height, so one more curse kind makes the window
    /// 60 taller.
    /// </summary>
    private const float CurseRowHeight = 60f;

    // The curse rows sit between the bonuses and the packs.
    private const float CursesHeight = 70f + (CurseRowHeight * CursesManager.CursesCount);

    public static BattleInfoWindowController Create(Scene scene, LocalizedTexts texts)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(BattleInfoWindowController), SortOrder, new Vector2(920f, 1280f + CursesHeight), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "BattleInfo/Title", 40f, Width);
        var close = ShellWidgets.CloseButton(window);

        ShellWidgets.Caption(texts, window, "TierCaption", top, new Vector2(0f, 150f), new Vector2(Width, 60f), "BattleInfo/Tier", UiTheme.TextMedium).Color = UiTheme.TextDim;
        var previous = ShellWidgets.IconButton(window, "Previous", top, new Vector2(-260f, 220f), 120f, "minus");
        var next = ShellWidgets.IconButton(window, "Next", top, new Vector2(260f, 220f), 120f, "plus");
        var difficulty = UiFactory.Label(window, "Difficulty", top, new Vector2(0f, 220f), new Vector2(360f, 120f), 96f);
        difficulty.FontStyle = FontStyle.Bold;

        var tierBonus = ShellWidgets.Row(texts, window, "TierBonus", 370f, Width, "BattleInfo/TierBonus");
        var total = ShellWidgets.Row(texts, window, "TotalBonus", 440f, Width, "BattleInfo/TotalBonus");

        ShellWidgets.Caption(texts, window, "CursesCaption", top, new Vector2(0f, 520f), new Vector2(Width, 52f), "Curses/InForce", UiTheme.TextSmall).Color = UiTheme.TextDim;
        // With n rows the list covers 576 to 576 + 60n and the packs caption starts at 530 + 70 +
        // 60n, so 24 remains between them whatever n is.
        var cursesList = UiFactory.Element(window, "CursesList", top, new Vector2(0f, 576f), new Vector2(Width, CurseRowHeight * CursesManager.CursesCount));
        // Shares the place of the first curse row; the controller shows it when no curse is in
        // force, and the rows are hidden then, so the two do not overlap.
        var emptyCurses = ShellWidgets.Caption(texts, cursesList, "EmptyCurseNotification", top, Vector2.Zero, new Vector2(Width, CurseRowHeight), "Curses/None", UiTheme.TextSmall);
        var curseItems = new CurseItem[CursesManager.CursesCount];
        for (var i = 0; i < curseItems.Length; i++)
        {
            curseItems[i] = CurseRow(cursesList, i);
        }

        ShellWidgets.Caption(texts, window, "PacksCaption", top, new Vector2(0f, 530f + CursesHeight), new Vector2(Width, 56f), "BattleInfo/PackBonuses", UiTheme.TextSmall).Color = UiTheme.TextDim;
        // Pack rows are 80 tall and 90 apart, so a fifth one would need the switch row and the
        // window height moved by 90 as well.
        var starter = PackRow(texts, window, "StarterPack", 600f + CursesHeight, "BattleInfo/StarterPack", out var starterButton);
        var epic = PackRow(texts, window, "EpicPack", 690f + CursesHeight, "BattleInfo/EpicPack", out var epicButton);
        var trophy = PackRow(texts, window, "TrophyRoad", 780f + CursesHeight, "BattleInfo/TrophyRoadPremium", out var trophyButton);
        var noAds = PackRow(texts, window, "NoAds", 870f + CursesHeight, "BattleInfo/NoAds", out var noAdsButton);

        var switchRow = UiFactory.Element(window, "QuickWaveLaunch", top, new Vector2(0f, 970f + CursesHeight), new Vector2(Width, 90f));
        // Leaves 180 of the row's width free on the right for the switch.
        ShellWidgets.Caption(texts, switchRow, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Width - 180f, 80f), "BattleInfo/QuickWaveLaunch", UiTheme.TextMedium, Alignment.MiddleLeft);
        var toggle = ButtonPrefabs.CreateToggleSwitch(switchRow, "Switch", new Vector2(1f, 0.5f), Vector2.Zero, false);

        var start = ButtonPrefabs.CreateText(window, "Start", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(560f, 150f), string.Empty, UiTheme.ButtonGreen);
        ShellWidgets.Localize(texts, start, "BattleInfo/Start");

        // The controller is added to the canvas's scene object, not to the window rectangle whose
        // scale it changes.
        return canvas.SceneObject.AddComponent(new BattleInfoWindowController
        {
            Canvas = canvas,
            Window = window,
            ButtonClose = close,
            ButtonStart = start,
            ButtonPrevious = previous,
            ButtonNext = next,
            DifficultyText = difficulty,
            DifficultyBonusText = tierBonus,
            TotalText = total,
            StarterPackText = starter,
            EpicPackText = epic,
            TrophyRoadText = trophy,
            NoAdsText = noAds,
            ButtonStarterPack = starterButton,
            ButtonEpicPack = epicButton,
            ButtonTrophyRoad = trophyButton,
            ButtonNoAds = noAdsButton,
            WaveStartToggle = toggle,
            CursesList = cursesList,
            CurseItems = curseItems,
            EmptyCurseNotification = emptyCurses.SceneObject,
        });
    }

    /// <summary>
    /// Builds one row at index times 60, so index 2 sits at 120. The row is 54 tall, which leaves a
    /// gap of 6, and its text starts at 72, 16 past the icon that spans 8 to 56.
    /// </summary>
    private static CurseItem CurseRow(RectTransform list, int index)
    {
        var row = UiFactory.Element(list, "CurseItem" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 0f), new Vector2(0f, index * CurseRowHeight), new Vector2(Width, CurseRowHeight - 6f));
        var icon = UiFactory.AddIcon(UiFactory.Element(row, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(48f, 48f)), null, UiTheme.Text);
        var text = UiFactory.Label(row, "Description", new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(Width - 80f, CurseRowHeight - 8f), UiTheme.TextSmall, Alignment.MiddleLeft);
        // Hidden until the controller's ShowCurses gives the row a curse with its icon and text.
        row.SceneObject.SetActive(false);
        return row.SceneObject.AddComponent(new CurseItem { Rect = row, Icon = icon, DescriptionText = text });
    }

    /// <summary>
    /// Returns the bonus label and hands out the offer button, both of which the controller updates
    /// in ShowProduct.
    /// </summary>
    private static Label PackRow(LocalizedTexts texts, RectTransform window, string name, float y, string key, out Button offer)
    {
        var row = UiFactory.Element(window, name, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(Width, 80f));
        ShellWidgets.Caption(texts, row, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Width * 0.5f, 72f), key, UiTheme.TextMedium, Alignment.MiddleLeft);
        // Measured across the 820 width, the caption ends at 410, this label spans about 415 to
        // 710 and the 80-wide offer button starts at 740, so the three do not overlap.
        var value = UiFactory.Label(row, "Bonus", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(Width * 0.36f, 72f), UiTheme.TextMedium, Alignment.MiddleRight);
        offer = ShellWidgets.IconButton(row, "Offer", new Vector2(1f, 0.5f), Vector2.Zero, 80f, "plus", UiTheme.Accent);
        return value;
    }
}
