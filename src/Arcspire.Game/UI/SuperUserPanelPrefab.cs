/*
 * Lays out the developer panel in code and hands the finished widgets to a SuperUserPanel
 * component; no button or field gets its behaviour here. Create walks down the window with a
 * running offset y: Field and Switch each place a captioned row and move y on by RowHeight, while
 * the button pairs share one y that Create advances itself. The height left below goes to the
 * battle block with its queue label and two lists. A localization key serves twice, for the shown
 * text and, through Name, for the scene object's name.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.UI.GameMenu;
using Arcspire.Game.UI.Hud;

namespace Arcspire.Game.UI;

/// <summary>
/// Builds the developer panel: a small open button on a canvas of its own (top right, under the currency bar) and
/// the panel window with its fields, switches, buttons and the two lists.
/// </summary>
public static class SuperUserPanelPrefab
{
    /// <summary>
    /// Create puts the panel's canvas one above this, at 31, against 19 for the open button's
    /// canvas, so the window covers the button when both show.
    /// </summary>
    public const int SortOrder = 30;

    /// <summary>Under the windows, so the back key never takes the open button for one.</summary>
    public const int OpenButtonSortOrder = 19;
    /// <summary>
    /// Top of the open button on the right edge: under the battle menu opened in full (its button and its four
    /// children), so it covers none of them, nor the battle tab's free gems and trophy road buttons.
    /// </summary>
    public const float OpenButtonTop = BattleHudPrefab.WavePanelTop + ((GameMenuPrefab.ButtonSize + MenuSpacing) * 5f) + MenuSpacing;

    /// <summary>
    /// Counted once per menu button and once more below the last in OpenButtonTop, so five buttons
    /// add five sizes and 96 units of spacing.
    /// </summary>
    private const float MenuSpacing = 16f;
    /// <summary>
    /// Step from one row to the next. Fields and captions are 76 high, which leaves 14 units free
    /// between rows; a taller field needs a larger step.
    /// </summary>
    private const float RowHeight = 90f;

    /// <summary>
    /// Returns the component on the panel's own canvas; the open button's canvas leaves through
    /// openCanvas, since SuperUserParts carries the button but not its canvas.
    /// </summary>
    public static SuperUserPanel Create(Scene scene, LocalizedTexts texts, out Canvas openCanvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(texts);
        openCanvas = Canvas.Create(scene, "SuperUserOpen", sortOrder: OpenButtonSortOrder);
        var openRect = UiFactory.Element(openCanvas.RectTransform, "Open", new Vector2(1f, 0f), new Vector2(-20f, OpenButtonTop), new Vector2(110f, 110f));
        var open = UiFactory.AddButton(openRect, new Color(0.75f, 0.3f, 0.75f), 55f);
        UiFactory.AddIcon(UiFactory.Element(openRect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f)), "gear", Color.White);

        var canvas = Canvas.Create(scene, nameof(SuperUserPanel), sortOrder: SortOrder + 1);
        UiFactory.AddPanel(UiFactory.Stretched(canvas.RectTransform, "Backdrop"), UiTheme.Backdrop, 0f);
        var window = UiFactory.Element(canvas.RectTransform, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 1700f));
        UiFactory.AddPanel(window, UiTheme.PanelLight);
        var top = new Vector2(0.5f, 0f);
        var title = UiFactory.Label(window, "Title", top, new Vector2(0f, 20f), new Vector2(800f, 80f), UiTheme.TextLarge);
        texts.Add(title, "SuperUser/Title");
        title.FontStyle = FontStyle.Bold;
        var close = ShellWidgets.IconButton(window, "Close", new Vector2(1f, 0f), new Vector2(-20f, 20f), 90f, "close");

        // Offset from the window's top, starting below the close button, which ends at 110. Six
        // rows of 90 take it from 120 to 660, so the order of these calls is the order on screen.
        var y = 120f;
        var startWave = Field(texts, window, "SuperUser/StartWave", ref y);
        var startDifficulty = Field(texts, window, "SuperUser/StartTier", ref y);
        var delay = Field(texts, window, "SuperUser/SpawnDelay", ref y);
        var resources = Switch(texts, window, "SuperUser/UnlimitedResources", ref y);
        var health = Switch(texts, window, "SuperUser/UnlimitedHealth", ref y);
        // Built switched on, matching the default in SuperUserSettings; the two switches above
        // start off.
        var autoSpawn = Switch(texts, window, "SuperUser/AutoSpawn", ref y, true);
        // Both buttons of a pair use the same y. TextButton takes its position by value, so the
        // rows are stepped by hand: 660, then 770, then 890.
        var disableAds = TextButton(texts, window, "SuperUser/AdsOff", new Vector2(-240f, y));
        var enableAds = TextButton(texts, window, "SuperUser/AdsOn", new Vector2(240f, y));
        y += 110f;
        var unlockCards = TextButton(texts, window, "SuperUser/UnlockCards", new Vector2(-240f, y));
        var unlockUpgrades = TextButton(texts, window, "SuperUser/UnlockCategories", new Vector2(240f, y));
        y += 120f;

        // Takes the rest of the window: y is 890 here, so the block is 1700 - 890 - 20 = 790 high.
        // A row added above shrinks it by itself, but the 1700 must follow the window's height.
        var battleBlock = UiFactory.Element(window, "InBattle", top, new Vector2(0f, y), new Vector2(960f, 1700f - y - 20f));
        var queue = UiFactory.Label(battleBlock, "Queue", top, Vector2.Zero, new Vector2(900f, 60f), UiTheme.TextSmall);
        // Starts at 70, below the 60-high queue label, and is 80 shorter than the block: 710 high,
        // ending at 780 of 790.
        var enemies = List(battleBlock, "Enemies", new Vector2(-240f, 70f), new Vector2(460f, battleBlock.SizeDelta.Y - 80f));
        var rewards = List(battleBlock, "Rewards", new Vector2(240f, 70f), new Vector2(460f, battleBlock.SizeDelta.Y - 80f));
        // Left inactive, so the queue and lists stay hidden until the object is activated through
        // InGameBlocks.
        battleBlock.SceneObject.SetActive(false);

        // Comes after all widgets are built, because the parts are required and init-only and
        // can't be filled in later.
        return canvas.SceneObject.AddComponent(new SuperUserPanel
        {
            Parts = new SuperUserParts
            {
                Canvas = canvas,
                Window = window,
                OpenButton = open,
                CloseButton = close,
                StartWave = startWave,
                StartDifficulty = startDifficulty,
                ManualEnemiesSpawnDelay = delay,
                UnlimitedResources = resources,
                UnlimitedTowerHealth = health,
                AutoEnemiesSpawn = autoSpawn,
                DisableAds = disableAds,
                EnableAds = enableAds,
                UnlockCards = unlockCards,
                UnlockUpgrades = unlockUpgrades,
                EnemiesQueueLength = queue,
                EnemiesList = enemies,
                RewardsList = rewards,
                InGameBlocks = [battleBlock.SceneObject],
            },
        });
    }

    /// <summary>
    /// y comes in as this row's top, shared by caption and input box, and goes out as the next
    /// row's top.
    /// </summary>
    private static InputField Field(LocalizedTexts texts, RectTransform window, string caption, ref float y)
    {
        Caption(texts, window, caption, y);
        var rect = UiFactory.Element(window, Name(caption), new Vector2(0.5f, 0f), new Vector2(260f, y), new Vector2(360f, 76f));
        UiFactory.AddPanel(rect, UiTheme.Panel);
        var text = UiFactory.AddLabel(UiFactory.Stretched(rect, "Text", 14f, 4f, 14f, 4f), string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft);
        var field = rect.SceneObject.AddComponent(new InputField { TextComponent = text });
        y += RowHeight;
        return field;
    }

    private static ToggleSwitch Switch(LocalizedTexts texts, RectTransform window, string caption, ref float y, bool on = false)
    {
        Caption(texts, window, caption, y);
        var toggle = ButtonPrefabs.CreateToggleSwitch(window, Name(caption), new Vector2(0.5f, 0f), new Vector2(260f, y + 4f), on);
        y += RowHeight;
        return toggle;
    }

    private static void Caption(LocalizedTexts texts, RectTransform window, string key, float y)
    {
        // For "SuperUser/StartWave" the object is named "StartWaveCaption", distinct from the
        // input box "StartWave" in the same window.
        var label = UiFactory.Label(window, Name(key) + "Caption", new Vector2(0.5f, 0f), new Vector2(-200f, y), new Vector2(540f, 76f), UiTheme.TextSmall, Alignment.MiddleLeft);
        texts.Add(label, key);
        label.Color = UiTheme.TextDim;
    }

    private static Button TextButton(LocalizedTexts texts, RectTransform window, string key, Vector2 position)
    {
        // Created with an empty caption, since Localize supplies the text from the key.
        var button = ButtonPrefabs.CreateText(window, Name(key), new Vector2(0.5f, 0f), position, new Vector2(440f, 96f), string.Empty);
        ShellWidgets.Localize(texts, button, key);
        return button.Button;
    }

    // The object's name: the key without its group.
    private static string Name(string key) => key[(key.IndexOf('/', StringComparison.Ordinal) + 1)..];

    /// <summary>
    /// Returns the scrolled content, not the viewport, so rows belong in the result. The viewport
    /// keeps the given size and clips through its RectMask.
    /// </summary>
    private static RectTransform List(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var viewport = UiFactory.Element(parent, name, new Vector2(0.5f, 0f), position, size);
        UiFactory.AddPanel(viewport, UiTheme.Panel);
        viewport.SceneObject.AddComponent(new RectMask());
        var content = UiFactory.VerticalScrollContent(viewport, UiFactory.Rows(new RectOffset(8f, 8f, 8f, 8f), 8f), out _);
        return content;
    }
}
