/*
 * Lays out the popup from shared widget factories and hangs the controller on the canvas's scene
 * object, handing it the pieces it will drive. Offsets run down from the window's top edge, except
 * for the refusal button, which is placed up from the bottom edge. Fixed captions are bound to
 * text keys through the given texts, while the countdown and the amount get their content later
 * through the controller.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Popups;

/// <summary>Builds the resurrection window: the countdown, the cash reward, the advert and gem buttons and the refusal.</summary>
public static class ResurrectionWindowPrefab
{
    public const int SortOrder = 21;

    /// <summary>
    /// The elements stack by hand-set offsets in a window 1000 tall: the countdown spans 140 to
    /// 300, the reward row 330 to 420, the advert button 470 to 610 and the gem button 640 to 790.
    /// Changing one height means shifting those below it.
    /// </summary>
    public static ResurrectionWindowController Create(Scene scene, LocalizedTexts texts)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(ResurrectionWindowController), SortOrder, new Vector2(860f, 1000f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "ResurrectionWindow/Title", 40f, 780f);
        var counter = UiFactory.Label(window, "Counter", top, new Vector2(0f, 140f), new Vector2(300f, 160f), 140f);
        counter.FontStyle = FontStyle.Bold;

        var reward = UiFactory.Element(window, "Reward", top, new Vector2(0f, 330f), new Vector2(700f, 90f));
        // The group centres the children but leaves their sizes alone, so each needs its own
        // SizeDelta. They take 300 + 70 + 220 plus two gaps of 16, 622 of the row's 700.
        reward.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 16f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var caption = reward.CreateChild("Caption");
        caption.SizeDelta = new Vector2(300f, 80f);
        var captionLabel = UiFactory.AddLabel(caption, string.Empty, UiTheme.TextMedium, Alignment.MiddleRight);
        texts.Add(captionLabel, "ResurrectionWindow/Reward");
        var icon = reward.CreateChild("CashIcon");
        icon.SizeDelta = new Vector2(70f, 70f);
        UiFactory.AddIcon(icon, "coin", new Engine.Rendering.Color(0.49f, 0.88f, 0.48f));
        var amount = reward.CreateChild("Amount");
        amount.SizeDelta = new Vector2(220f, 80f);
        var amountText = UiFactory.AddLabel(amount, string.Empty, UiTheme.TextLarge, Alignment.MiddleLeft, FontStyle.Bold);

        var resurrect = ShellWidgets.RewardedButton(texts, window, "Resurrect", top, new Vector2(0f, 470f), new Vector2(620f, 140f), "ResurrectionWindow/Resurrect");
        var purchase = ButtonPrefabs.CreateTextPrice(window, "Purchase", top, new Vector2(0f, 640f), new Vector2(620f, 150f), true, UiTheme.Accent);
        var cancelButton = ButtonPrefabs.CreateText(window, "Cancel", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(460f, 110f), string.Empty);
        ShellWidgets.Localize(texts, cancelButton, "ResurrectionWindow/Cancel");

        // RewardAmountRect is the whole reward row, caption and icon included, not just the
        // amount's own rectangle.
        return canvas.SceneObject.AddComponent(new ResurrectionWindowController
        {
            Canvas = canvas,
            Window = window,
            CounterText = counter,
            RewardAmountText = amountText,
            RewardAmountRect = reward,
            ResurrectButton = resurrect,
            ResurrectButtonRect = resurrect.RootRect,
            ResurrectPurchaseButton = purchase,
            CancelButton = cancelButton.Button,
        });
    }
}
