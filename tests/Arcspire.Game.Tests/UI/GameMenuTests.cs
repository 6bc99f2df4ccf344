/*
 * Checks how the folding game menu opens, closes and passes presses on to its child buttons.
 * Create builds a menu with two children on a fresh fixture and collects MenuButtonClicked values,
 * so a test can compare the whole sequence of openings (true) and closings (false).
 */
using System.Numerics;
using Arcspire.Game.UI.GameMenu;

namespace Arcspire.Game.Tests.UI;

public sealed class GameMenuTests
{
    private static (HudFixture Hud, GameMenuButtonsController Menu, List<bool> Toggles) Create()
    {
        var hud = new HudFixture();
        var canvas = hud.Canvas();
        var menu = GameMenuPrefab.Create(canvas.RectTransform, new Vector2(1f, 0f), new Vector2(-40f, 200f), ["close", "info"]);
        menu.Inject(hud.SoundManager);
        menu.Init();
        var toggles = new List<bool>();
        menu.MenuButtonClicked += toggles.Add;
        hud.Frames(1);
        return (hud, menu, toggles);
    }

    [Fact]
    public void A_tap_outside_the_open_menu_folds_it_once()
    {
        var (hud, menu, toggles) = Create();
        hud.Click(menu.Root);
        // Gives the unfolding animation time to finish before the next press.
        hud.Frames(30);
        Assert.True(menu.IsShown);

        hud.Click(new Vector2(100f, 1500f));

        Assert.False(menu.IsShown);
        Assert.Equal(new[] { true, false }, toggles);
    }

    /// <summary>
    /// While folded, a press at the child's place opens the menu and does not reach the child.
    /// After unfolding, the same child takes the press and the menu folds, giving true and then
    /// false.
    /// </summary>
    [Fact]
    public void Children_take_presses_only_once_the_menu_has_unfolded()
    {
        var (hud, menu, toggles) = Create();
        var exits = 0;
        menu.Children[0].Clicked += () => exits++;
        var folded = menu.Children[0].Rect.ScreenRect.Center;

        hud.Click(folded);
        Assert.Equal(0, exits);
        Assert.True(menu.IsShown);

        hud.Frames(30);
        // The child's rectangle is read afresh, because unfolding moves it away from the centre
        // taken earlier.
        hud.Click(menu.Children[0].Rect);

        Assert.Equal(1, exits);
        Assert.False(menu.IsShown);
        Assert.Equal(new[] { true, false }, toggles);
    }

    [Fact]
    public void Dispose_stops_listening_to_presses()
    {
        var (hud, menu, toggles) = Create();
        menu.Dispose();

        hud.Click(menu.Root);

        Assert.Empty(toggles);
        Assert.False(menu.IsShown);
    }
}
