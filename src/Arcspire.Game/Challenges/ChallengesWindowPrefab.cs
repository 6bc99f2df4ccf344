/*
 * Builds the window's object tree in code and hands the parts to ChallengesWindowController
 * through its required properties. Create puts the open button under the owner's parent and the
 * window on a separate canvas, calls Gift for each box of the weekly strip and ClaimPopup for a
 * second canvas one sort order higher. Captions with a text key go through LocalizedTexts, while
 * counts, timers and amounts start without text for the controllers to fill. No click handlers are
 * attached here, so the result still needs Inject and Init.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Challenges;

/// <summary>
/// Builds one copy of the challenges window: its open button on the owner's screen, the window on a canvas of its
/// own (count and renewal countdown, the scrolling rows, the weekly strip with its countdown) and the gift claim popup.
/// </summary>
public static class ChallengesWindowPrefab
{
    /// <summary>
    /// The claim popup takes SortOrder + 1, so 26 is in use as well.
    /// </summary>
    public const int SortOrder = 25;

    private const float Width = 1000f;
    /// <summary>
    /// Leaves a margin of 40 on each side of the 1000-wide window; the viewport is 20 wider and
    /// leaves 30.
    /// </summary>
    private const float Inner = 920f;

    public static readonly Color GlowColor = new(1f, 0.78f, 0.25f, 0.55f);

    /// <summary>
    /// The name also prefixes the claim popup's canvas, so giving each copy its own name keeps both
    /// canvases distinguishable.
    /// </summary>
    public static ChallengesWindowController Create(Scene scene, LocalizedTexts texts, RectTransform openParent, Vector2 anchor, Vector2 position, string name)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var open = ShellWidgets.OpenButton(openParent, "ChallengesOpen", anchor, position, "check", new Color(1f, 0.82f, 0.25f), GlowColor);
        ShellWidgets.Caption(texts, open.Root, "Caption", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(260f, 48f), "Challenges/Title", UiTheme.TextSmall).FontStyle = FontStyle.Bold;

        var window = ShellWidgets.ModalWindow(scene, name, SortOrder, new Vector2(Width, 1720f), out var canvas);
        // Offsets from this anchor grow downwards, so the blocks are stacked by hand: the viewport
        // spans 265 to 1265 and the weekly strip 1285 to 1695, inside a height of 1720. Changing
        // one height means moving whatever lies below it.
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "Challenges/Title", 30f, 700f);
        var close = ShellWidgets.CloseButton(window);

        var header = UiFactory.Element(window, "Header", top, new Vector2(0f, 130f), new Vector2(Inner, 70f));
        var count = UiFactory.Label(header, "Count", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200f, 70f), UiTheme.TextLarge, Alignment.MiddleLeft);
        count.FontStyle = FontStyle.Bold;
        // The offset of -230 keeps the caption clear of the 220-wide timer at the right edge, with
        // a gap of 10.
        ShellWidgets.Caption(texts, header, "NextIn", new Vector2(1f, 0.5f), new Vector2(-230f, 0f), new Vector2(460f, 60f), "Challenges/NextIn", UiTheme.TextSmall, Alignment.MiddleRight).Color = UiTheme.TextDim;
        var timer = UiFactory.Label(header, "Timer", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(220f, 60f), UiTheme.TextMedium, Alignment.MiddleRight);
        timer.FontStyle = FontStyle.Bold;
        // Fits between the header, which ends at 200, and the viewport at 265. The controller
        // switches the whole object, and the blocks below keep their fixed places when it is
        // hidden.
        var hint = ShellWidgets.Caption(texts, window, "NewChallengesInfo", top, new Vector2(0f, 205f), new Vector2(Inner, 50f), "Challenges/NewChallengesInfo", UiTheme.TextSmall);
        hint.Color = UiTheme.TextDim;

        var viewport = UiFactory.Element(window, "Viewport", top, new Vector2(0f, 265f), new Vector2(Inner + 20f, 1000f));
        // Clips rows that scroll past the viewport's edges.
        viewport.SceneObject.AddComponent(new RectMask());
        UiFactory.AddPanel(viewport, UiTheme.BarBack, 12f);
        // This element becomes ScrollContent, the parent of the pooled rows; its row layout places
        // them, so they need no positions of their own.
        var content = UiFactory.VerticalScrollContent(viewport, UiFactory.Rows(new RectOffset(10f, 10f, 10f, 10f), 8f), out _);

        var weekly = UiFactory.Element(window, "Weekly", top, new Vector2(0f, 1285f), new Vector2(Inner, 410f));
        UiFactory.AddPanel(weekly, UiTheme.Panel, 16f, raycastTarget: false);
        ShellWidgets.Caption(texts, weekly, "Caption", new Vector2(0f, 0f), new Vector2(20f, 10f), new Vector2(400f, 60f), "Challenges/WeeklyGifts", UiTheme.TextMedium, Alignment.MiddleLeft).FontStyle = FontStyle.Bold;
        var total = UiFactory.Label(weekly, "Total", new Vector2(0f, 0f), new Vector2(420f, 10f), new Vector2(140f, 60f), UiTheme.TextMedium, Alignment.MiddleLeft);
        // The timer's left edge lies 252 from the right (16 + 236), so -256 leaves a gap of 4.
        ShellWidgets.Caption(texts, weekly, "ResetsIn", new Vector2(1f, 0f), new Vector2(-256f, 14f), new Vector2(300f, 50f), "Challenges/ResetsIn", UiTheme.TextSmall, Alignment.MiddleRight).Color = UiTheme.TextDim;
        var resets = UiFactory.Label(weekly, "ResetsTimer", new Vector2(1f, 0f), new Vector2(-16f, 14f), new Vector2(236f, 50f), UiTheme.TextSmall, Alignment.MiddleRight);
        var gifts = new List<WeeklyChallengeGiftItem>();
        // One box per default goal, because the controller refuses to fill the strip when the
        // number of boxes differs from the number of gifts in the board's data.
        for (var i = 0; i < ChallengeGiftsData.DefaultGoals.Count; i++)
        {
            gifts.Add(Gift(weekly, i));
        }

        // Built before the window's controller, which requires it at construction.
        var claim = ClaimPopup(scene, texts, name);
        return canvas.SceneObject.AddComponent(new ChallengesWindowController
        {
            Canvas = canvas,
            Window = window,
            ButtonOpen = open.Button,
            ButtonClose = close,
            ButtonOpenIconRect = open.ButtonRect,
            ScrollContent = content,
            CompletedParticles = open.Glow,
            NewChallengesInfo = hint.SceneObject,
            TimerText = timer,
            ChallengesCountText = count,
            Gifts = gifts,
            TotalCompletedText = total,
            ResetsTimerText = resets,
            GiftClaimWindowController = claim,
        });
    }

    private static WeeklyChallengeGiftItem Gift(RectTransform parent, int index)
    {
        const float size = 170f;
        // Each box advances by 180: index 4 starts at 740 and ends at 910, just inside the strip's
        // 920. A sixth box would not fit at this size.
        var root = UiFactory.Element(parent, $"Gift{index + 1}", new Vector2(0f, 0f), new Vector2(20f + (index * (size + 10f)), 90f), new Vector2(size, 300f));
        // Being 12 larger than the box and shifted up by 6, the glow shows as an even rim of 6. It
        // is created before the box so that it lies behind it.
        var glow = UiFactory.Element(root, "Ready", new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(size + 12f, size + 12f));
        UiFactory.AddPanel(glow, GlowColor, 24f, raycastTarget: false);
        var box = UiFactory.Element(root, "Box", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size, size));
        var button = UiFactory.AddButton(box, UiTheme.ButtonFace, 20f);
        // Starts without an icon, since the reward's currency is known only when the controller
        // fills the gift.
        var icon = UiFactory.AddIcon(UiFactory.Element(box, "RewardIcon", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(80f, 80f)), null, UiTheme.Text);
        var amount = UiFactory.Label(box, "RewardAmount", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(size, 50f), UiTheme.TextSmall);
        amount.FontStyle = FontStyle.Bold;
        var locked = UiFactory.Element(box, "Locked", new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(54f, 54f));
        UiFactory.AddIcon(locked, "lock", UiTheme.TextDim);
        var claimed = ShellWidgets.ClaimedMark(box, new Vector2(size, size), 20f, 0.55f);
        // Starts at 186, leaving 10 below the glow, which ends at 176. It hangs on the root rather
        // than the box, so it lies outside the button.
        var goalRoot = UiFactory.Element(root, "Goal", new Vector2(0.5f, 0f), new Vector2(0f, size + 16f), new Vector2(size, 70f));
        var goal = UiFactory.Label(goalRoot, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, 70f), UiTheme.TextMedium);
        goal.FontStyle = FontStyle.Bold;
        return root.SceneObject.AddComponent(new WeeklyChallengeGiftItem
        {
            Button = button,
            ClaimedIcon = claimed,
            LockedIcon = locked.SceneObject,
            GoalRoot = goalRoot.SceneObject,
            GoalText = goal,
            RewardIcon = icon,
            RewardText = amount,
            ReadyToClaimParticles = glow.SceneObject,
        });
    }

    /// <summary>
    /// Builds the popup that confirms a weekly gift, on its own canvas so that it can lie over the
    /// still open challenges window.
    /// </summary>
    private static ChallengeGiftClaimWindowController ClaimPopup(Scene scene, LocalizedTexts texts, string name)
    {
        var window = ShellWidgets.ModalWindow(scene, name + "GiftClaim", SortOrder + 1, new Vector2(760f, 720f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "Challenges/GiftTitle", 30f, 600f);
        var icon = UiFactory.AddIcon(UiFactory.Element(window, "RewardIcon", top, new Vector2(0f, 130f), new Vector2(160f, 160f)), null, UiTheme.Text);
        var amount = UiFactory.Label(window, "RewardAmount", top, new Vector2(0f, 300f), new Vector2(400f, 80f), UiTheme.TextLarge);
        amount.FontStyle = FontStyle.Bold;
        var warning = UiFactory.Label(window, "Warning", top, new Vector2(0f, 400f), new Vector2(660f, 130f), UiTheme.TextMedium);

        var buttons = UiFactory.Element(window, "ClaimButtons", top, new Vector2(0f, 420f), new Vector2(680f, 130f));
        // The layout group places the buttons but leaves their sizes alone, so the zero positions
        // passed below do not matter. Together they take 300 + 20 + 320 = 640 of the 680
        // available.
        buttons.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 20f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var claimButton = ButtonPrefabs.CreateText(buttons, "Claim", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f), string.Empty);
        ShellWidgets.Localize(texts, claimButton, "Challenges/Claim");
        var rewarded = ShellWidgets.RewardedButton(texts, buttons, "ClaimRewarded", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 120f), "Challenges/ClaimDouble");
        // Inactive children are searched too, so the label is found even if it starts hidden.
        // RewardedButton must create one, as the result is used without a null check.
        var rewardedLabel = rewarded.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;

        // Anchored to the bottom edge, so it spans 570 to 680 of the 720 height, 20 below the
        // claim buttons, which end at 550.
        var closeRect = UiFactory.Element(window, "Close", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(360f, 110f));
        var close = UiFactory.AddButton(closeRect, UiTheme.ButtonFace);
        ShellWidgets.Caption(texts, closeRect, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 100f), "Challenges/Close", UiTheme.TextMedium).FontStyle = FontStyle.Bold;

        return canvas.SceneObject.AddComponent(new ChallengeGiftClaimWindowController
        {
            Canvas = canvas,
            Window = window,
            RewardIcon = icon,
            ClaimButtons = buttons.SceneObject,
            ClaimButton = claimButton,
            ClaimRewardedButton = rewarded,
            ClaimRewardedLabel = rewardedLabel,
            CloseButton = close,
            RewardAmountText = amount,
            ClaimWarningText = warning,
        });
    }
}
