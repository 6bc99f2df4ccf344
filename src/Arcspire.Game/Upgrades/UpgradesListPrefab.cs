/*
 * Assembles the panel's scene objects in one pass and hands the finished pieces to an UpgradesList
 * component on the root. That component is added last, because its initializer takes the toggles,
 * scroll, grid and notice built before it. Visible texts are registered with LocalizedTexts by
 * key. The class keeps no mutable state, so each call to Create builds another panel.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Upgrades;

/// <summary>
/// Builds the in-battle upgrades panel at the bottom centre of its parent: the category tabs on top, a
/// scrolling grid of rows below, and the locked-subcategory notice under the last row.
/// </summary>
public static class UpgradesListPrefab
{
    public const float Width = 1060f;
    public const float TabsHeight = 104f;

    /// <summary>
    /// Matched by index with the tab buttons in Create: the order here decides which tab gets which
    /// title, and there must be a key for each button.
    /// </summary>
    private static readonly string[] CategoryKeys = ["Upgrade/Category/Attack", "Upgrade/Category/Defense", "Upgrade/Category/Utils"];

    /// <summary>
    /// Only texts is checked for null; attackPriority and probes may be null and are passed on as
    /// they are.
    /// </summary>
    public static UpgradesList Create(RectTransform parent, float height, LocalizedTexts texts, AttackPriorityController? attackPriority, ProbesCameraViewButtonsController? probes)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var root = UiFactory.Element(parent, nameof(UpgradesList), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, height));
        UiFactory.AddPanel(root, UiTheme.Panel, raycastTarget: true);

        // Tapping the open tab again slides the panel away.
        var toggles = ButtonPrefabs.CreateToggleGroup(root, "Tabs", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(Width - 20f, TabsHeight - 16f), ["", "", ""], canBeCompletelyOff: true);
        for (var i = 0; i < toggles.Buttons.Count; i++)
        {
            // The cast requires the first faded graphic of each button to be its Label; another
            // graphic there throws.
            texts.Add((Label)toggles.Buttons[i].FadedGraphics[0], CategoryKeys[i]);
        }

        // The TabsHeight inset keeps the scrolling rows clear of the tab strip, which is 104 - 16
        // = 88 high.
        var viewport = UiFactory.Stretched(root, "Viewport", 10f, TabsHeight, 10f, 10f);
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

        var notice = UiFactory.Element(content, "UnlockNotification", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Width - 40f, 80f));
        // The notice is a child of the grid's content, so without this it would be laid out as one
        // more cell.
        notice.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        var noticeText = UiFactory.AddLabel(notice, string.Empty, UiTheme.TextSmall);
        noticeText.Color = UiTheme.TextDim;
        texts.Add(noticeText, "Upgrade/SubCategoryLocked");
        notice.SceneObject.SetActive(false);

        return root.SceneObject.AddComponent(new UpgradesList
        {
            Toggles = toggles,
            Root = root,
            UpgradeScroll = scroll,
            UpgradeScrollContentGrid = grid,
            UnlockNotification = notice,
            AttackPriorityButton = attackPriority,
            ProbesButton = probes,
        });
    }
}
