/*
 * Drives the attack priority menu through real clicks on a HUD fixture. Create returns a ready,
 * folded menu with a list that records its selection events; Open unfolds it and lets it settle.
 * The tests then check the stored priority, the icon and whether the menu is shown.
 */
using System.Numerics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.AttackPriority;

[Collection(BattleStaticsCollection.Name)]
public sealed class AttackPriorityMenuTests
{
    private static (HudFixture Hud, AttackPriorityController Menu, List<AttackPriorityType> Selected) Create()
    {
        var hud = new HudFixture();
        var canvas = hud.Canvas();
        var menu = AttackPriorityPrefab.Create(canvas.RectTransform, new Vector2(0f, 1f), new Vector2(60f, -400f), new LocalizedTexts());
        menu.Inject(hud.GameStats, hud.SoundManager);
        // Set before Init so the menu starts from a known priority.
        hud.GameStats.AttackPriority.Value = (int)AttackPriorityType.Closest;
        menu.Init();
        var selected = new List<AttackPriorityType>();
        // Subscribed after Init, so the list holds just the selections made by the test.
        menu.PrioritySelected += selected.Add;
        hud.Frames(1);
        return (hud, menu, selected);
    }

    private static AttackPriorityButton Child(AttackPriorityController menu, AttackPriorityType type) =>
        menu.Children.First(c => c.Type == type);

    private static void Open(HudFixture hud, AttackPriorityController menu)
    {
        hud.Click(menu.Root);
        // Gives the unfolding animation time to finish before a test presses a child.
        hud.Frames(30);
    }

    /// <summary>
    /// Closest is already the current priority, so its row shows that choosing it again still
    /// raises the event and folds the menu.
    /// </summary>
    [Theory]
    [InlineData(AttackPriorityType.Weakest, "heart")]
    [InlineData(AttackPriorityType.Closest, "arrow")]
    public void Choosing_a_kind_sets_the_priority_shows_its_icon_and_folds_the_menu(AttackPriorityType type, string sprite)
    {
        var (hud, menu, selected) = Create();
        Open(hud, menu);

        hud.Click(Child(menu, type).Rect);

        Assert.Equal(new[] { type }, selected);
        Assert.Equal((int)type, hud.GameStats.AttackPriority.Value);
        Assert.Equal(sprite, menu.Icon.Sprite);
        Assert.False(menu.IsShown);
    }

    [Fact]
    public void A_press_outside_folds_the_menu_unless_the_tutorial_holds_it_open()
    {
        var (hud, menu, _) = Create();
        Open(hud, menu);
        menu.AllowCloseOnClickOutside = false;

        // A point away from the menu; the same press is repeated below with closing allowed.
        hud.Click(new Vector2(900f, 1700f));
        Assert.True(menu.IsShown);

        menu.AllowCloseOnClickOutside = true;
        hud.Click(new Vector2(900f, 1700f));
        Assert.False(menu.IsShown);
    }

    [Fact]
    public void A_kind_pressed_while_the_menu_folds_does_nothing()
    {
        var (hud, menu, selected) = Create();
        Open(hud, menu);
        // Taken while the menu is open, because the buttons move once folding begins.
        var weakest = Child(menu, AttackPriorityType.Weakest).Rect.ScreenRect.Center;

        hud.Click(menu.Root);
        // No frames are run between the clicks, so this press lands during the fold and must leave
        // the priority at Closest.
        hud.Click(weakest);

        Assert.Empty(selected);
        Assert.Equal((int)AttackPriorityType.Closest, hud.GameStats.AttackPriority.Value);
    }
}
