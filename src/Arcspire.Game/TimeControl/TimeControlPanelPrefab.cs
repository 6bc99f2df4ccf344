/*
 * Assembles the panel's element tree in code and hands the finished parts to a new
 * TimeControlPanel through its required properties. Create lays out the row and uses IconButton
 * for the three buttons, then IconOf to find the play/pause image again. The caller still has to
 * call Inject and Init on the result.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.TimeControl;

/// <summary>Builds the speed panel: play/pause, slower, the speed, faster (with its advert marker) and the "paused" notice above.</summary>
public static class TimeControlPanelPrefab
{
    public static readonly Vector2 Size = new(470f, 110f);

    public static TimeControlPanel Create(RectTransform parent, Vector2 anchor, Vector2 position, string pauseSprite, string pausedText)
    {
        var root = UiFactory.Element(parent, "TimeControlPanel", anchor, position, Size);
        UiFactory.AddPanel(root, UiTheme.Panel, Size.Y * 0.5f, raycastTarget: false);
        // 110 - 16 gives 94-unit squares, leaving 8 above and below.
        var button = new Vector2(Size.Y - 16f, Size.Y - 16f);
        var left = new Vector2(0f, 0.5f);

        var playPause = IconButton(root, "PlayPause", left, new Vector2(8f, 0f), button, pauseSprite, UiTheme.Accent);
        var decrease = IconButton(root, "Decrease", left, new Vector2(16f + button.X, 0f), button, "minus", UiTheme.ButtonFace);
        // Offsets add up from the left with gaps of 8: play/pause at 8, slower at 110, this text
        // at 24 + 188 = 212.
        var text = UiFactory.Label(root, "TimeScale", left, new Vector2(24f + (2f * button.X), 0f), new Vector2(130f, button.Y), UiTheme.TextLarge);
        text.FontStyle = FontStyle.Bold;
        var increase = IconButton(root, "Increase", left, new Vector2(Size.X - 8f - button.X, 0f), button, "plus", UiTheme.ButtonFace);
        // Has no sprite yet; TimeControlPanel.UpdateAdsIcon assigns one during Init.
        var adsIcon = UiFactory.AddIcon(UiFactory.Element(increase.RootRect, "AdsIcon", new Vector2(1f, 0f), new Vector2(12f, -12f), new Vector2(48f, 48f)), null, Color.White);

        var paused = UiFactory.Label(root, "GamePaused", new Vector2(0.5f, 0f), new Vector2(0f, -Size.Y - 6f), new Vector2(Size.X, 70f), UiTheme.TextLarge);
        paused.FontStyle = FontStyle.Bold;
        // Set before the component is added, because TimeControlPanel.Awake reads the label as the
        // full wording.
        paused.Text = pausedText;
        paused.Color = new Color(1f, 0.85f, 0.3f);

        return root.SceneObject.AddComponent(new TimeControlPanel
        {
            PlayPauseButton = playPause,
            PlayPauseButtonIcon = IconOf(playPause),
            IncreaseButton = increase,
            DecreaseButton = decrease,
            AdsIcon = adsIcon,
            TimeScaleText = text,
            GamePausedText = paused,
        });
    }

    private static ButtonBase IconButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Color face)
    {
        var root = UiFactory.Element(parent, name, anchor, position, size);
        var button = UiFactory.AddButton(root, face, size.Y * 0.5f);
        UiFactory.AddIcon(UiFactory.Element(root, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.55f), sprite, Color.White);
        return root.SceneObject.AddComponent(new ButtonBase { RootRect = root, Button = button });
    }

    /// <summary>
    /// Relies on IconButton's "Icon" element being the button's first child, so adding another
    /// child ahead of it would break this lookup.
    /// </summary>
    private static Image IconOf(ButtonBase button) => button.RootRect.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
}
