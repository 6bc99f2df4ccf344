/*
 * Checks the tutorial hand in the running game: where it stands, when its text bubble shows, and
 * what a press elsewhere does to it while the game is paused. Both tests start from a returning
 * player in the main scene, spawn hands through TutorialController, and let 0.4 seconds pass
 * before looking at them.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;
using Arcspire.Game.Tutorial;

namespace Arcspire.Game.Tests.Tutorial;

[Collection(GameScenarioCollection.Name)]
public sealed class TutorialPointerTests
{
    /// <summary>
    /// Null and the empty string both count as no text.
    /// </summary>
    [Theory]
    [InlineData(HandPosition.Up, TooltipAlign.Right, "Hint", true)]
    [InlineData(HandPosition.Down, TooltipAlign.Left, "Hint", true)]
    [InlineData(HandPosition.Up, TooltipAlign.Center, null, false)]
    [InlineData(HandPosition.Down, TooltipAlign.Center, "", false)]
    public void A_hand_stands_over_its_target_and_shows_its_bubble_only_with_a_text(HandPosition position, TooltipAlign align, string? text, bool bubble)
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var tutorial = game.Scene<TutorialController>();
        var target = tutorial.MetaWorkshopScreenButton;

        tutorial.SpawnTutorialHand(position, align, target, text, true, null);
        game.Host.RunSeconds(0.4f);

        var hand = Assert.Single(TutorialSupport.Hands(game));
        Assert.Same(target, hand.Target);
        var tip = position == HandPosition.Up ? hand.TipUp : hand.TipDown;
        // A bubble without text is scaled to zero, so its scale tells whether it shows, not its
        // active flag.
        Assert.Equal(bubble ? Vector3.One : Vector3.Zero, tip.Transform.LocalScale);
        Assert.Equal(position == HandPosition.Up, hand.Up.ActiveSelf);
        Assert.Equal(position == HandPosition.Down, hand.Down.ActiveSelf);
        if (bubble)
        {
            // The expected offset depends on the alignment and on the bubble's width, so the width
            // is read from the bubble after layout.
            Assert.Equal(TutorialPointerWithNotification.BubbleX(align, tip.SizeDelta.X), tip.AnchoredPosition.X, 3);
        }

        var box = target.ScreenRect;
        Assert.Equal(box.Center.X, hand.Root.ScreenRect.Center.X, 1);
        Assert.Equal(box.Center.Y, hand.Root.ScreenRect.Center.Y, 1);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_press_anywhere_dismisses_every_hand_unless_it_ignores_presses_while_paused(bool despawnWhenPaused, bool dismissed)
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var tutorial = game.Scene<TutorialController>();
        // Counts the callbacks of both hands: a dismissal must run each callback once, giving 2,
        // and an ignored press must run none.
        var disposed = 0;
        tutorial.SpawnTutorialHand(HandPosition.Up, TooltipAlign.Center, tutorial.MetaWorkshopScreenButton, null, despawnWhenPaused, () => disposed++);
        tutorial.SpawnTutorialHand(HandPosition.Up, TooltipAlign.Center, tutorial.MetaCardsScreenButton, null, despawnWhenPaused, () => disposed++);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(2, TutorialSupport.Hands(game).Count);
        var time = game.Scene<TimeManager>();
        // The test object itself is the key for the pause, and the same object must be passed to
        // release it.
        time.PauseTimeScale(this);

        var input = InputSystem.Of(game.Host.World);
        // Moves the pointer near the screen corner, so that the press is not aimed at either
        // target.
        input.InjectMouseMove(new Vector2(5f, 5f));
        input.InjectMouseButton(MouseButton.Left, true);
        // Press and release get a step each; set within one step, the press could be overwritten
        // before the game reads it.
        game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, false);
        game.Host.Step();
        time.UnpauseTimeScale(this);

        Assert.Equal(dismissed ? 0 : 2, TutorialSupport.Hands(game).Count);
        Assert.Equal(dismissed ? 2 : 0, disposed);
    }
}
