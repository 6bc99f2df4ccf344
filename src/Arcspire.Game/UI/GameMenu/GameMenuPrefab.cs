/*
 * Builds the battle menu as a one-column grid, with the root button in the first cell and a child
 * button for each icon name below it. The parts are then wired into a GameMenuButtonsController,
 * which folds the column by animating the grid's spacing. The caller still has to call Init on the
 * returned controller to attach its handlers and hide the children.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.GameMenu;

/// <summary>Builds the battle menu: a round root button over a column of child buttons that unfolds downwards.</summary>
public static class GameMenuPrefab
{
    public const float ButtonSize = 120f;

    /// <summary>The menu at <paramref name="position"/> of <paramref name="anchor"/>, one child per icon name.</summary>
    public static GameMenuButtonsController Create(RectTransform parent, Vector2 anchor, Vector2 position, IReadOnlyList<string> childIcons)
    {
        ArgumentNullException.ThrowIfNull(childIcons);
        var cell = new Vector2(ButtonSize, ButtonSize);
        var root = UiFactory.Element(parent, "GameMenu", anchor, position, cell);
        // This spacing is what the controller takes as its open state. Cells of 120 with a gap of
        // 16 put rows 136 apart; folded, a spacing of -120 makes that step 0.
        var grid = root.SceneObject.AddComponent(new GridLayoutGroup
        {
            CellSize = cell,
            Spacing = new Vector2(0f, 16f),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 1,
            ChildAlignment = Alignment.UpperCenter,
        });
        // Created before the children because the grid places cells in child order.
        var rootButtonRect = root.CreateChild("MenuButton");
        var rootButton = UiFactory.AddButton(rootButtonRect, UiTheme.PanelLight, ButtonSize * 0.5f);
        var icon = UiFactory.AddIcon(UiFactory.Element(rootButtonRect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, cell * 0.55f), "gear", UiTheme.Text);

        var children = new GameMenuButton[childIcons.Count];
        for (var i = 0; i < childIcons.Count; i++)
        {
            var rect = root.CreateChild("Child" + i);
            var button = UiFactory.AddButton(rect, UiTheme.ButtonFace, ButtonSize * 0.5f);
            // AddButton puts the face Image on the button's own object; GameMenuButton needs it to
            // fade the face and to gate presses.
            var image = rect.SceneObject.GetComponent<Image>()!;
            var childIcon = UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, cell * 0.5f), childIcons[i], Color.White);
            children[i] = rect.SceneObject.AddComponent(new GameMenuButton { Rect = rect, Button = button, Image = image, Icon = childIcon });
        }

        return root.SceneObject.AddComponent(new GameMenuButtonsController
        {
            Root = root,
            GridLayout = grid,
            Button = rootButton,
            Children = children,
            Icon = icon,
        });
    }
}
