/*
 * Lays out the menu in code and wires its parts into components. Create makes the root and the
 * caption, then one row per entry of Kinds, and puts the menu button on the root itself. Rows are
 * placed at their open positions, which each AttackPriorityButton records as its resting place.
 * The returned controller still needs Inject and then Init before it responds to presses.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.AttackPriority;

/// <summary>Builds the attack-priority menu: a round button with a caption beside it and a column of the five kinds above it.</summary>
public static class AttackPriorityPrefab
{
    public const float ButtonSize = 130f;

    /// <summary>Row height and gap of the kinds' column, kept low so the open column stays under the HUD's top-left buttons.</summary>
    public const float RowHeight = 66f;
    public const float RowSpacing = 10f;

    /// <summary>
    /// The array's order is the column's order, first entry next to the button. The controller
    /// matches rows by Type, so it need not follow the enum's numbers.
    /// </summary>
    private static readonly (AttackPriorityType Type, string Sprite)[] Kinds =
    [
        (AttackPriorityType.Closest, "arrow"),
        (AttackPriorityType.Strongest, "sword"),
        (AttackPriorityType.Weakest, "heart"),
        (AttackPriorityType.Queue, "clock"),
        (AttackPriorityType.Furthest, "bolt"),
    ];

    public static AttackPriorityController Create(RectTransform parent, Vector2 anchor, Vector2 position, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var size = new Vector2(ButtonSize, ButtonSize);
        var root = UiFactory.Element(parent, "AttackPriority", anchor, position, size);
        var caption = UiFactory.Label(root, "Caption", new Vector2(1f, 0.5f), new Vector2(24f, 0f), new Vector2(320f, 60f), UiTheme.TextSmall, Alignment.MiddleLeft);
        // With the pivot on its left edge, the caption starts 24 units past the button's right
        // edge instead of being centred there.
        caption.RectTransform.Pivot = new Vector2(0f, 0.5f);
        texts.Add(caption, "AttackPriority/Title");

        var children = new AttackPriorityButton[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
        {
            var (type, sprite) = Kinds[i];
            // Half of both heights plus one gap puts the first row's centre at -(130 + 66) / 2 -
            // 10 = -108. Each further row adds 66 + 10, so the fifth sits at -412.
            var y = -((ButtonSize + RowHeight) * 0.5f) - RowSpacing - (i * (RowHeight + RowSpacing));
            var rect = UiFactory.Element(root, type.ToString(), new Vector2(0f, 0.5f), new Vector2(0f, y), new Vector2(340f, RowHeight));
            rect.Pivot = new Vector2(0f, 0.5f);
            var button = UiFactory.AddButton(rect, UiTheme.PanelLight, RowHeight * 0.5f);
            var image = rect.SceneObject.GetComponent<Image>()!;
            var icon = UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(50f, 50f)), sprite, Color.White);
            var label = UiFactory.Label(rect, "Text", new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(240f, RowHeight), UiTheme.TextSmall, Alignment.MiddleLeft);
            // The enum member's name is part of the text key, as in AttackPriority/Closest, so
            // renaming a member changes the key.
            texts.Add(label, "AttackPriority/" + type);
            children[i] = rect.SceneObject.AddComponent(new AttackPriorityButton
            {
                AttackPriorityType = type,
                Rect = rect,
                Button = button,
                Image = image,
                Icon = icon,
                Text = label,
            });
        }

        var menuButton = UiFactory.AddButton(root, UiTheme.Accent, ButtonSize * 0.5f);
        // The first kind's sprite stays only until Init finds the row that matches the stored
        // kind.
        var menuIcon = UiFactory.AddIcon(UiFactory.Element(root, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.55f), Kinds[0].Sprite, Color.White);
        return root.SceneObject.AddComponent(new AttackPriorityController
        {
            Root = root,
            Button = menuButton,
            Icon = menuIcon,
            Text = caption,
            Children = children,
        });
    }
}
