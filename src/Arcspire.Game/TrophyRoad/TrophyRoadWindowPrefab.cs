/*
 * Builds the trophy road's objects in code and wires them into a window component. Create makes
 * the open button, the window frame with its captions, and a masked scroll view whose height
 * follows the number of configured rows. Row and Item then build each row's two buttons and its
 * checkpoint, and the finished rows go to the window's constructor. The sizes depend on each
 * other: row height, padding and line length together keep the checkpoints on the progress line.
 * The caller still has to inject and initialize the returned window.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.TrophyRoad;

/// <summary>
/// Builds the trophy road: its open button on the owner's screen and the window on a canvas of its own, with one
/// row per configured wave goal (free reward, checkpoint, premium reward) along a progress line in a scroll view.
/// </summary>
public static class TrophyRoadWindowPrefab
{
    public const int SortOrder = 25;

    /// <summary>
    /// The widths must fit together: two buttons of 300 with a padding of 20 take 640 of the inner
    /// 920, which leaves 280 for the checkpoint of 130. The row height of 200 likewise leaves room
    /// for a button of 170 and its rim.
    /// </summary>
    private const float Width = 1000f;
    private const float Inner = 920f;
    private const float RowHeight = 200f;
    private const float RowPadding = 20f;
    private const float ButtonWidth = 300f;
    private const float ButtonHeight = 170f;
    private const float CheckpointSize = 130f;

    public static readonly Color PremiumColor = new(0.55f, 0.36f, 0.86f);
    public static readonly Color LineColor = new(1f, 0.78f, 0.25f);

    public static TrophyRoadWindow Create(Scene scene, LocalizedTexts texts, TrophyRoadSettings settings, RectTransform openParent, Vector2 anchor, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(settings);
        var open = ShellWidgets.OpenButton(openParent, "TrophyRoadOpen", anchor, position, "trophy", LineColor, LineColor with { A = 0.55f });
        // The glow starts hidden; the window shows it once something can be claimed.
        open.Glow.SetActive(false);
        ShellWidgets.Caption(texts, open.Root, "Caption", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(260f, 48f), "TrophyRoad/Title", UiTheme.TextSmall).FontStyle = FontStyle.Bold;

        var window = ShellWidgets.ModalWindow(scene, nameof(TrophyRoadWindow), SortOrder, new Vector2(Width, 1720f), out var canvas);
        // Anchors to the middle of the top edge, from where a larger y lies further down: the
        // description at 100, the column heads at 200, the rows from 270.
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "TrophyRoad/Title", 30f, 700f);
        var close = ShellWidgets.CloseButton(window);
        ShellWidgets.Caption(texts, window, "Description", top, new Vector2(0f, 100f), new Vector2(Inner, 100f), "TrophyRoad/Description", UiTheme.TextSmall).Color = UiTheme.TextDim;
        var header = UiFactory.Element(window, "Columns", top, new Vector2(0f, 200f), new Vector2(Inner, 60f));
        ShellWidgets.Caption(texts, header, "Free", new Vector2(0f, 0.5f), new Vector2(RowPadding, 0f), new Vector2(ButtonWidth, 60f), "TrophyRoad/Free", UiTheme.TextMedium).FontStyle = FontStyle.Bold;
        ShellWidgets.Caption(texts, header, "Wave", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 60f), "Common/Wave", UiTheme.TextSmall).Color = UiTheme.TextDim;
        var premiumCaption = ShellWidgets.Caption(texts, header, "Premium", new Vector2(1f, 0.5f), new Vector2(-RowPadding, 0f), new Vector2(ButtonWidth, 60f), "TrophyRoad/Premium", UiTheme.TextMedium);
        premiumCaption.FontStyle = FontStyle.Bold;
        premiumCaption.Color = new Color(0.8f, 0.66f, 1f);

        // Ends at 270 + 1420 = 1690, which leaves 30 below it in the window's height of 1720.
        var viewport = UiFactory.Element(window, "Viewport", top, new Vector2(0f, 270f), new Vector2(Inner + 20f, 1420f));
        // Clips the rows to the viewport, as the content is usually taller than it.
        viewport.SceneObject.AddComponent(new RectMask());
        UiFactory.AddPanel(viewport, UiTheme.BarBack, 12f);
        var rowsCount = settings.Rows.Count;
        var content = viewport.CreateChild("Content");
        // The content hangs from the viewport's top edge and spans its width, so its size needs a
        // height only.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        // Ten rows give 10 * 200 + 2 * 20 = 2040, with the padding counted once above and once
        // below the rows.
        content.SizeDelta = new Vector2(0f, (rowsCount * RowHeight) + (2f * RowPadding));
        var scroll = viewport.SceneObject.AddComponent(new ScrollView { Content = content, Viewport = viewport });

        // The line joins the centres of the first and last rows, so it is one row shorter than the
        // list. Ten rows give 1800, starting at 20 + 100 = 120 and ending at 1920, the centre of
        // the tenth row. An empty road would give -200, hence the lower limit of 0.
        var lineLength = Math.Max(0f, (rowsCount - 1) * RowHeight);
        var lineRect = UiFactory.Element(content, "Progress", top, new Vector2(0f, RowPadding + (RowHeight * 0.5f)), new Vector2(24f, lineLength));
        // Filling from the top matches the slider value, index over last index: with five rows,
        // 0.5 ends at the third checkpoint.
        var slider = SliderFactory.AddBar(lineRect, LineColor, UiTheme.PanelLight, direction: SliderDirection.TopToBottom);

        var rows = new List<TrophyRoadCompoundItem>(rowsCount);
        for (var i = 0; i < rowsCount; i++)
        {
            // The offset is the row's top edge, so the third row starts at 20 + 2 * 200 = 420.
            rows.Add(Row(content, settings.Rows[i], RowPadding + (i * RowHeight)));
        }

        // The constructor reads each row's goal at once, so the rows have to be complete by now.
        return canvas.SceneObject.AddComponent(new TrophyRoadWindow(rows)
        {
            Canvas = canvas,
            Window = window,
            ButtonParticles = open.Glow,
            ButtonIconRect = open.ButtonRect,
            OpenButton = open.Button,
            CloseButton = close,
            Slider = slider,
            Scroll = scroll,
        });
    }

    private static TrophyRoadCompoundItem Row(RectTransform content, TrophyRoadRowSettings row, float y)
    {
        var rect = UiFactory.Element(content, $"Row{row.WaveGoal}", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(Inner, RowHeight));
        // The free button sits at the left edge and the premium one at the right, with mirrored
        // padding, under the column captions of the same width.
        var free = Item(rect, "Free", new Vector2(0f, 0.5f), new Vector2(RowPadding, 0f), UiTheme.ButtonFace, row.FreeAutoClaim);
        var premium = Item(rect, "Premium", new Vector2(1f, 0.5f), new Vector2(-RowPadding, 0f), PremiumColor, row.PremiumAutoClaim);

        var checkpointRect = UiFactory.Element(rect, "Checkpoint", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CheckpointSize, CheckpointSize));
        // A radius of half the size makes the square panel a circle. The two layers inside shrink
        // their radius by their inset, 65, then 65 - 8 = 57, then 65 - 14 = 51, so the rings stay
        // even.
        var outline = UiFactory.AddPanel(checkpointRect, LineColor, CheckpointSize * 0.5f, raycastTarget: false);
        var inner = UiFactory.Stretched(checkpointRect, "Background", 8f, 8f, 8f, 8f);
        var background = UiFactory.AddPanel(inner, LineColor, (CheckpointSize * 0.5f) - 8f, raycastTarget: false);
        var disc = UiFactory.Stretched(inner, "Disc", 6f, 6f, 6f, 6f);
        UiFactory.AddPanel(disc, UiTheme.PanelLight, (CheckpointSize * 0.5f) - 14f, raycastTarget: false);
        var waveText = UiFactory.Label(checkpointRect, "Wave", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CheckpointSize - 20f, 70f), UiTheme.TextMedium);
        waveText.FontStyle = FontStyle.Bold;
        // Background and outline are handed over because their colour depends on whether the row
        // is reached; the inner disc keeps its own.
        var checkpoint = checkpointRect.SceneObject.AddComponent(new TrophyRoadCheckpointItem { Background = background, Outline = outline, WaveText = waveText });

        // The goal is the key by which the window finds this row's rewards and saved claims.
        return rect.SceneObject.AddComponent(new TrophyRoadCompoundItem { Free = free, Premium = premium, Checkpoint = checkpoint, WaveGoal = row.WaveGoal });
    }

    private static TrophyRoadItem Item(RectTransform row, string name, Vector2 anchor, Vector2 position, Color face, bool autoClaim)
    {
        var root = UiFactory.Element(row, name, anchor, position, new Vector2(ButtonWidth, ButtonHeight));
        // Larger than the button by 16 in each direction and built before the box, which leaves a
        // rim of 8 around it.
        var background = UiFactory.Element(root, "BackgroundParticles", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonWidth + 16f, ButtonHeight + 16f));
        UiFactory.AddPanel(background, LineColor with { A = 0.5f }, 26f, raycastTarget: false);
        var box = UiFactory.Element(root, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonWidth, ButtonHeight));
        var button = UiFactory.AddButton(box, face, 20f);
        // Has no sprite yet; the window sets the icon and the text from the reward table in Init.
        var icon = UiFactory.AddIcon(UiFactory.Element(box, "RewardIcon", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(90f, 90f)), null, UiTheme.Text);
        var amount = UiFactory.Label(box, "RewardAmount", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(ButtonWidth - 20f, 56f), UiTheme.TextSmall);
        amount.FontStyle = FontStyle.Bold;
        var foreground = UiFactory.Element(box, "ForegroundParticles", new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(34f, 34f));
        UiFactory.AddIcon(foreground, "star", LineColor);
        var claimed = ShellWidgets.ClaimedMark(box, new Vector2(ButtonWidth, ButtonHeight), 20f, 0.6f);
        var locked = UiFactory.Element(box, "Locked", new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(54f, 54f));
        UiFactory.AddIcon(locked, "lock", UiTheme.Text);
        // The component gets both marks and both glows as objects, so it can switch them with the
        // state of the claim.
        return root.SceneObject.AddComponent(new TrophyRoadItem
        {
            RootRect = root,
            Button = button,
            IconLocked = locked.SceneObject,
            IconClaimed = claimed,
            RewardIcon = icon,
            RewardText = amount,
            AutoClaim = autoClaim,
            BackgroundParticles = background.SceneObject,
            ForegroundParticles = foreground.SceneObject,
        });
    }
}
