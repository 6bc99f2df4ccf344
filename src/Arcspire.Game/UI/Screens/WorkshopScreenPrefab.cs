/*
 * Builds the Workshop tab's widgets under an existing canvas in one call to Create. Heights stack
 * from Top: the toggle row, the header label, then a panel that stretches down to Bottom. The
 * panel holds a masked viewport with scrolling grid content, left empty here, and the returned
 * WorkshopScreen gets the references to work with them.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Workshop tab's screen on its canvas: the category header and tabs under the shell's header, and the
/// scrolling two-column grid of workshop rows down to the tab bar.
/// </summary>
public static class WorkshopScreenPrefab
{
    public const float Top = 270f;
    public const float TabsHeight = 100f;
    public const float Bottom = 170f;

    /// <summary>
    /// Paired by index with the toggle buttons, so this order decides the captions, and there must
    /// be a key for each blank name passed to CreateToggleGroup.
    /// </summary>
    private static readonly string[] CategoryKeys = ["Upgrade/Category/Attack", "Upgrade/Category/Defense", "Upgrade/Category/Utils"];

    public static WorkshopScreen Create(Canvas canvas, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(texts);
        var root = canvas.RectTransform;
        var toggles = ButtonPrefabs.CreateToggleGroup(root, "Categories", new Vector2(0.5f, 0f), new Vector2(0f, Top), new Vector2(1000f, TabsHeight), ["", "", ""]);
        for (var i = 0; i < toggles.Buttons.Count; i++)
        {
            texts.Add((Label)toggles.Buttons[i].FadedGraphics[0], CategoryKeys[i]);
        }

        var header = UiFactory.Label(root, "CategoryHeader", new Vector2(0.5f, 0f), new Vector2(0f, Top + TabsHeight + 8f), new Vector2(1000f, 64f), UiTheme.TextMedium);
        header.Color = UiTheme.TextDim;

        // The tabs end at 370 and the header covers 378 to 442, so starting the panel at 450 (270
        // + 100 + 80) leaves a gap of 8.
        var panel = UiFactory.Stretched(root, "Upgrades", 20f, Top + TabsHeight + 80f, 20f, Bottom);
        UiFactory.AddPanel(panel, UiTheme.Panel);
        var viewport = UiFactory.Stretched(panel, "Viewport", 6f, 10f, 6f, 10f);
        viewport.SceneObject.AddComponent(new RectMask());
        var grid = new GridLayoutGroup
        {
            CellSize = UpgradeItemPrefab.Size,
            Spacing = new Vector2(16f, 14f),
            Padding = new RectOffset(6f, 6f, 6f, 12f),
            Constraint = GridConstraint.Flexible,
            ChildAlignment = Alignment.UpperCenter,
        };
        var content = UiFactory.VerticalScrollContent(viewport, grid, out var scroll);

        return canvas.SceneObject.AddComponent(new WorkshopScreen
        {
            Canvas = canvas,
            Toggles = toggles,
            UpgradeScroll = scroll,
            UpgradeScrollContentGrid = grid,
            HeaderText = header,
        });
    }
}
