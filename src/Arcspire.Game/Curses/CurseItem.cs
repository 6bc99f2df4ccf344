using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Curses;

/// <summary>One row of the curses in force: the curse's icon in its colour and a line of text.</summary>
public sealed class CurseItem : Component
{
    public required RectTransform Rect { get; init; }

    public required Image Icon { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>Places the row under <paramref name="parent"/> and shows <paramref name="icon"/> tinted <paramref name="iconColor"/> beside <paramref name="description"/>.</summary>
    public void Init(string icon, Color iconColor, string description, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Rect.SetParent(parent);

        Icon.Sprite = icon;
        Icon.Color = iconColor;
        DescriptionText.Text = description;
    }
}
