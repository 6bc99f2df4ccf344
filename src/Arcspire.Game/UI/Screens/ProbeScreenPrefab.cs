/*
 * Builds the Probe tab's objects and wires them into components, without any behaviour of its own.
 * Create lays out the list on the canvas it is given, while SelectWindow and DisassembleWindow
 * each get a separate canvas in the scene. The finished windows are passed to the ProbeScreen
 * through its required properties, so they have to exist before the screen component does. The
 * screen still needs Inject and Init before it shows any probe.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables.Probes.Lobby;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Probe tab's layout: the scrolled list of cards between the shell's header and its tab bar, the select window
/// (no backdrop and open preview areas, so its turning drones show) and the disassemble window.
/// </summary>
public static class ProbeScreenPrefab
{
    /// <summary>
    /// Both windows have the same order, so the sort order alone does not decide which would cover
    /// the other; ProbeScreen blocks its own input while one of them is open.
    /// </summary>
    public const int SelectSortOrder = 20;
    public const int DisassembleSortOrder = 20;

    public static ProbeScreen Create(Scene scene, Canvas canvas, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // Uses the same insets as LaboratoryScreenPrefab.ScrolledList, so a change to the header
        // or tab bar has to reach both. That helper returns only the content, whereas ProbeScreen
        // needs the viewport too, to clip the cards' previews.
        var viewport = UiFactory.Stretched(canvas.RectTransform, "Viewport", 30f, 270f, 30f, 170f);
        viewport.SceneObject.AddComponent(new RectMask());
        var content = UiFactory.VerticalScrollContent(viewport, UiFactory.Rows(new RectOffset(0f, 0f, 10f, 40f), 18f), out _);
        return canvas.SceneObject.AddComponent(new ProbeScreen
        {
            Canvas = canvas,
            Content = content,
            Viewport = viewport,
            ProbeSelectWindow = SelectWindow(scene, texts),
            ProbeDisassembleWindow = DisassembleWindow(scene, texts),
        });
    }

    private static ProbeSelectWindow SelectWindow(Scene scene, LocalizedTexts texts)
    {
        var canvas = Canvas.Create(scene, nameof(ProbeSelectWindow), sortOrder: SelectSortOrder);
        var window = UiFactory.Element(canvas.RectTransform, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(1000f, 1240f));
        var close = PreviewWindowPrefab.TitleBar(window, 1000f, 800f, out var title);
        texts.Add(title, "Probes/SelectTitle");
        // The index fixes both place and kind: 0 and 1 (plasma, cannon) share one row, 2 and 3
        // (mortar, ray) the other. Reordering the assignments below moves the kinds about.
        var items = new ProbeSelectItem[4];
        for (var i = 0; i < items.Length; i++)
        {
            // Column is i % 2 and row is i / 2 in whole numbers. For i = 3, x = (1 - 0.5) * 500 =
            // 250 and y = 130 + 1 * 560 = 690; for i = 0 they are -250 and 130. Cards of 480 by
            // 540 on steps of 500 and 560 leave gaps of 20 both ways.
            var card = PreviewWindowPrefab.PurchaseCard(window, new Vector2(((i % 2) - 0.5f) * 500f, 130f + ((i / 2) * 560f)), new Vector2(480f, 540f), UiTheme.TextMedium, 330f, 200f);
            items[i] = card.Root.SceneObject.AddComponent(new ProbeSelectItem(card));
        }

        return canvas.SceneObject.AddComponent(new ProbeSelectWindow
        {
            Canvas = canvas,
            Window = window,
            CloseButton = close,
            ProbePlasma = items[0],
            ProbeCannon = items[1],
            ProbeMortar = items[2],
            ProbeRay = items[3],
        });
    }

    private static ProbeDisassembleWindow DisassembleWindow(Scene scene, LocalizedTexts texts)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(ProbeDisassembleWindow), DisassembleSortOrder, new Vector2(860f, 640f), out var canvas);
        ShellWidgets.Title(texts, window, "Probes/DisassembleTitle", 40f, 780f, 90f);
        // The rows are 90 high and start 100 apart, which leaves 10 between them.
        var refundText = PriceRow(texts, window, "Refund", 170f, "Probes/DisassembleRefund", out var refundIcon);
        var costText = PriceRow(texts, window, "Price", 270f, "Probes/DisassemblePrice", out var costIcon);
        // The two buttons mirror each other around the middle: 360 wide and centred at -200 and
        // 200, they leave a gap of 40. Widening one means moving both.
        var disassemble = ButtonPrefabs.CreateText(window, "Disassemble", new Vector2(0.5f, 1f), new Vector2(-200f, -50f), new Vector2(360f, 130f), string.Empty, new Color(0.62f, 0.22f, 0.26f));
        ShellWidgets.Localize(texts, disassemble, "Probes/Disassemble");
        var close = ButtonPrefabs.CreateText(window, "Close", new Vector2(0.5f, 1f), new Vector2(200f, -50f), new Vector2(360f, 130f), string.Empty);
        ShellWidgets.Localize(texts, close, "Common/Cancel");
        return canvas.SceneObject.AddComponent(new ProbeDisassembleWindow
        {
            Canvas = canvas,
            Window = window,
            DisassembleButton = disassemble.Button,
            CloseButton = close.Button,
            CostText = costText,
            CostIcon = costIcon,
            RefundText = refundText,
            RefundIcon = refundIcon,
        });
    }

    /// <summary>
    /// Builds a caption, an icon and a value, and hands back the two parts that vary with the
    /// probe: the value label as the result and the icon through the out parameter. The icon starts
    /// without an image; the caption is tied to its text key here and needs no further reference.
    /// </summary>
    private static Label PriceRow(LocalizedTexts texts, RectTransform window, string name, float y, string key, out Image icon)
    {
        var row = UiFactory.Element(window, name, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(720f, 90f));
        ShellWidgets.Caption(texts, row, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(380f, 80f), key, UiTheme.TextMedium, Alignment.MiddleLeft).Color = UiTheme.TextDim;
        // The offset of -230 is the value label's width of 220 plus a gap of 10, so the two
        // numbers have to change together.
        icon = UiFactory.AddIcon(UiFactory.Element(row, "Icon", new Vector2(1f, 0.5f), new Vector2(-230f, 0f), new Vector2(70f, 70f)), null, Color.White);
        return UiFactory.Label(row, "Value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(220f, 80f), UiTheme.TextLarge, Alignment.MiddleLeft);
    }
}
