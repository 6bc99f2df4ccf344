/*
 * Builds the farm tab's controls directly on the canvas and returns the FarmScreen that drives
 * them. The visible blocks are anchored to the bottom edge (y = 1) and stacked upwards by negative
 * offsets; the tutorial pivot is measured from the top. Create makes the toggles and the caption,
 * and InfoPanel makes a grid of totals. The key arrays drive the loops, so their order must match
 * the toggles and the value indexes.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.Farm;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The farm tab's layout over the farm: the totals panel above the mode toggles and the mode's name, all along the
/// bottom, leaving the middle of the screen to the farm.
/// </summary>
public static class FarmScreenPrefab
{
    private const float TabBarHeight = 150f;

    // Under the home header, above the farm.
    private const float TutorialPivotTop = 420f;

    /// <summary>
    /// Same order as the toggles (construct, collect, recharge), whose index FarmScreen reads as a
    /// FarmMode.
    /// </summary>
    private static readonly string[] ModeKeys = ["Farm/ToggleConstruction", "Farm/ToggleHarvest", "Farm/ToggleRecharge"];

    private static readonly string[] KindKeys = ["Farm/Totals/Energy", "Farm/Totals/Gems", "Farm/Totals/Matter"];

    private static readonly string[] RowKeys = ["Farm/Income", "Farm/Efficiency", "Farm/Produced"];

    public static FarmScreen Create(Canvas canvas, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(texts);
        var root = canvas.RectTransform;
        // The bottom offsets are 180, 310 and 410, each being the previous offset plus the
        // previous height plus 20 (180 + 110 + 20 = 310). Changing a height means moving the
        // blocks above it. The three empty captions are filled by the loop below.
        var toggles = ButtonPrefabs.CreateToggleGroup(root, "Modes", new Vector2(0.5f, 1f), new Vector2(0f, -(TabBarHeight + 30f)), new Vector2(960f, 110f), ["", "", ""], lockSprite: null);
        for (var i = 0; i < ModeKeys.Length; i++)
        {
            // Relies on the first faded graphic of a toggle button being its caption; the cast
            // throws if it is anything else.
            texts.Add((Label)toggles.Buttons[i].FadedGraphics[0], ModeKeys[i]);
        }

        var modeRect = UiFactory.Element(root, "Mode", new Vector2(0.5f, 1f), new Vector2(0f, -(TabBarHeight + 160f)), new Vector2(960f, 80f));
        UiFactory.AddPanel(modeRect, UiTheme.Panel);
        var mode = UiFactory.AddLabel(UiFactory.Stretched(modeRect, "Text", 10f, 0f, 10f, 0f), string.Empty, UiTheme.TextLarge, Alignment.MiddleCenter, FontStyle.Bold);
        return canvas.SceneObject.AddComponent(new FarmScreen
        {
            Canvas = canvas,
            FarmInfoPanel = InfoPanel(root, texts),
            FarmModeToggles = toggles,
            ModeText = mode,
            TutorialFarmCameraControlsPivot = UiFactory.Element(root, "TutorialPivot", new Vector2(0.5f, 0f), new Vector2(0f, TutorialPivotTop), Vector2.One),
        });
    }

    private static FarmInfoPanel InfoPanel(RectTransform root, LocalizedTexts texts)
    {
        var panel = UiFactory.Element(root, nameof(FarmInfoPanel), new Vector2(0.5f, 1f), new Vector2(0f, -(TabBarHeight + 260f)), new Vector2(960f, 250f));
        UiFactory.AddPanel(panel, UiTheme.Panel);
        const float firstColumn = 250f;
        const float columnWidth = 230f;
        // Three rows for three kinds, stored row by row.
        var values = new Label[9];
        for (var k = 0; k < KindKeys.Length; k++)
        {
            // Columns start at 250, 480 and 710; the last ends at 940, inside the panel's 960.
            var x = firstColumn + (k * columnWidth);
            ShellWidgets.Caption(texts, panel, "Kind" + k, new Vector2(0f, 0f), new Vector2(x, 14f), new Vector2(columnWidth, 50f), KindKeys[k], UiTheme.TextSmall).Color = UiTheme.TextDim;
            for (var r = 0; r < RowKeys.Length; r++)
            {
                // For example, row 1 (efficiency) and kind 2 (matter) give index 1 * 3 + 2 = 5.
                // Rows start at 74, 130 and 186, so the last ends at 240 of the panel's 250.
                values[(r * 3) + k] = UiFactory.Label(panel, $"Value{r}{k}", new Vector2(0f, 0f), new Vector2(x, 74f + (r * 56f)), new Vector2(columnWidth, 54f), UiTheme.TextMedium);
            }
        }

        for (var r = 0; r < RowKeys.Length; r++)
        {
            ShellWidgets.Caption(texts, panel, "Row" + r, new Vector2(0f, 0f), new Vector2(24f, 74f + (r * 56f)), new Vector2(firstColumn - 20f, 54f), RowKeys[r], UiTheme.TextSmall, Alignment.MiddleLeft).Color = UiTheme.TextDim;
        }

        // These indexes repeat the row-by-row layout above, so reordering RowKeys or KindKeys
        // without them would put values under the wrong captions.
        return panel.SceneObject.AddComponent(new FarmInfoPanel
        {
            IncomeEnergyValue = values[0],
            IncomeGemsValue = values[1],
            IncomeMatterValue = values[2],
            EfficiencyEnergyValue = values[3],
            EfficiencyGemsValue = values[4],
            EfficiencyMatterValue = values[5],
            ProducedEnergyValue = values[6],
            ProducedGemsValue = values[7],
            ProducedMatterValue = values[8],
        });
    }
}
