/*
 * Builds the two laboratory dialogs, one for starting a research and one for cancelling it. Each
 * public method gets a card and its canvas from ShellWidgets.ModalWindow, then fills the card from
 * top to bottom through the shared helpers Text, Values and Price. Fixed captions are registered
 * with LocalizedTexts under "Lab/" keys, while labels for changing data are left blank. The window
 * component is created last, because its initializer needs the finished widgets, and it is
 * attached to the canvas's own scene object.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Lab;

/// <summary>The laboratory's start and cancel windows, each a modal card on a canvas of its own.</summary>
public static class ResearchWindowsPrefab
{
    public const int SortOrder = 30;
    /// <summary>
    /// Rows made by Text and Values are 80 narrower than the card: 900 - 80 = 820, which leaves 40
    /// on each side of a centred row.
    /// </summary>
    private const float Width = 900f;
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    public static ResearchConfirmationWindow CreateConfirmation(Scene scene, LocalizedTexts texts)
    {
        // The card height has to cover the rows below, whose offsets are fixed by hand. The last
        // one, the Research button, starts at 900 and is 130 high, so it ends at 1030 and leaves
        // 50 of the 1080. Making a row taller means moving each row under it as well.
        var window = ShellWidgets.ModalWindow(scene, nameof(ResearchConfirmationWindow), SortOrder, new Vector2(Width, 1080f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        var name = Text(window, "Name", 40f, 80f, UiTheme.TextLarge);
        name.FontStyle = FontStyle.Bold;
        var level = Text(window, "Level", 130f, 50f, UiTheme.TextSmall);
        level.Color = UiTheme.TextDim;
        var description = Text(window, "Description", 200f, 220f, UiTheme.TextMedium);
        var (current, next) = Values(window, 450f);
        var max = Text(window, "Max", 560f, 50f, UiTheme.TextSmall);
        max.Color = UiTheme.TextDim;
        var duration = Text(window, "Duration", 630f, 60f, UiTheme.TextMedium);
        var (costIcon, cost) = Price(window, 710f);
        var error = Text(window, "Error", 800f, 60f, UiTheme.TextMedium);
        error.Color = Common.Constants.ErrorTextColor;
        var researchRect = UiFactory.Element(window, "Research", top, new Vector2(0f, 900f), new Vector2(460f, 130f));
        var research = UiFactory.AddButton(researchRect, UiTheme.ButtonGreen);
        // The caption starts empty because its wording comes from the localization key registered
        // on the next line. The button's name "Research" is only an object name.
        var caption = UiFactory.AddLabel(UiFactory.Stretched(researchRect, "Text"), string.Empty, UiTheme.TextLarge, style: FontStyle.Bold);
        texts.Add(caption, "Lab/Start");
        var close = ShellWidgets.IconButton(window, "Close", new Vector2(1f, 0f), new Vector2(-20f, 20f), 90f, "close");
        // The component is built after the widgets so that it arrives on the canvas object with
        // its references already set. A new label that the window must fill has to be passed here
        // too, or the window has no reference to it.
        return canvas.SceneObject.AddComponent(new ResearchConfirmationWindow
        {
            Canvas = canvas,
            Window = window,
            NameText = name,
            DescriptionText = description,
            LevelText = level,
            ValueCurrentText = current,
            ValueNewText = next,
            ValueMaxText = max,
            DurationText = duration,
            CostText = cost,
            CostIcon = costIcon,
            ResearchErrorText = error,
            ButtonResearch = research,
            ButtonClose = close,
        });
    }

    public static ResearchCancellationWindow CreateCancellation(Scene scene, LocalizedTexts texts)
    {
        // This card is shorter than the confirmation card, as it has no description, maximum,
        // duration or error row. Its button starts at 660 and is 130 high, ending at 790 of 860.
        var window = ShellWidgets.ModalWindow(scene, nameof(ResearchCancellationWindow), SortOrder, new Vector2(Width, 860f), out var canvas);
        var title = Text(window, "Title", 40f, 80f, UiTheme.TextLarge);
        title.FontStyle = FontStyle.Bold;
        texts.Add(title, "Lab/CancelTitle");
        var name = Text(window, "Name", 140f, 60f, UiTheme.TextMedium);
        var level = Text(window, "Level", 210f, 50f, UiTheme.TextSmall);
        level.Color = UiTheme.TextDim;
        var (current, next) = Values(window, 290f);
        var refund = Text(window, "Refund", 420f, 50f, UiTheme.TextSmall);
        refund.Color = UiTheme.TextDim;
        // Unlike the level label, this one is a fixed caption for the price row under it, so it
        // goes to localization and is not handed to the window component.
        texts.Add(refund, "Lab/Refund");
        var (costIcon, cost) = Price(window, 480f);
        var cancelRect = UiFactory.Element(window, "CancelResearch", new Vector2(0.5f, 0f), new Vector2(0f, 660f), new Vector2(520f, 130f));
        var cancel = UiFactory.AddButton(cancelRect, UiTheme.Health);
        var caption = UiFactory.AddLabel(UiFactory.Stretched(cancelRect, "Text"), string.Empty, UiTheme.TextLarge, style: FontStyle.Bold);
        texts.Add(caption, "Lab/CancelButton");
        var close = ShellWidgets.IconButton(window, "Close", new Vector2(1f, 0f), new Vector2(-20f, 20f), 90f, "close");
        return canvas.SceneObject.AddComponent(new ResearchCancellationWindow
        {
            Canvas = canvas,
            Window = window,
            NameText = name,
            LevelText = level,
            ValueCurrentText = current,
            ValueNewText = next,
            CostText = cost,
            CostIcon = costIcon,
            ButtonCancel = cancel,
            ButtonClose = close,
        });
    }

    /// <summary>
    /// Anchors the row at the top centre of the card, so y is the distance down from the card's top
    /// edge and a larger y places the row lower.
    /// </summary>
    private static Label Text(RectTransform window, string name, float y, float height, float fontSize) =>
        UiFactory.Label(window, name, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(Width - 80f, height), fontSize);

    private static (Label Current, Label Next) Values(RectTransform window, float y)
    {
        // The three labels share the 820 width without touching: the current value takes 40 to
        // 340, the arrow 370 to 450 and the new value 480 to 780. Widening either value label by
        // more than 30 would run it into the arrow.
        var row = UiFactory.Element(window, "Values", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(Width - 80f, 90f));
        // The panel is only a backdrop, so it is kept out of pointer hit testing.
        UiFactory.AddPanel(row, UiTheme.Panel, raycastTarget: false);
        var current = UiFactory.Label(row, "Current", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(300f, 70f), UiTheme.TextLarge);
        var arrow = UiFactory.Label(row, "Arrow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 70f), UiTheme.TextLarge);
        arrow.Text = ">";
        arrow.Color = UiTheme.TextDim;
        var next = UiFactory.Label(row, "New", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(300f, 70f), UiTheme.TextLarge);
        next.Color = Gold;
        next.FontStyle = FontStyle.Bold;
        return (current, next);
    }

    private static (Image Icon, Label Cost) Price(RectTransform window, float y)
    {
        // The icon takes the left 70 of the 360 and the cost the right 270, leaving a gap of 20.
        // The cost is left-aligned so that short and long numbers both start next to the icon.
        var rect = UiFactory.Element(window, "Price", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(360f, 80f));
        var icon = UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(70f, 70f)), null, UiTheme.Text);
        var cost = UiFactory.Label(rect, "Cost", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(270f, 80f), UiTheme.TextLarge, Alignment.MiddleLeft);
        cost.FontStyle = FontStyle.Bold;
        return (icon, cost);
    }
}
