/*
 * Exercises the shared button widgets without starting the game: text button, price button, tab
 * group and toggle switch. Each test builds its widget on a canvas from HudFixture, connects it
 * with Init or an event, then clicks it and reads both the callback results and the visible state.
 * Widgets that need services get them through Inject before Init. Several tests cover the life
 * cycle, where Init can be repeated and Dispose detaches the handler.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Tests.UI;

public sealed class ButtonsKitTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Fact]
    public void A_second_init_replaces_the_handler_and_one_click_runs_it_once()
    {
        var hud = new HudFixture();
        var canvas = hud.Canvas();
        var button = ButtonPrefabs.CreateText(canvas.RectTransform, "Ok", Centre, Vector2.Zero, new Vector2(300f, 120f), "OK");
        var first = 0;
        var second = 0;

        button.Init(() => first++);
        button.Init(() => second++);
        hud.Click(button.RootRect);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
        // The counters alone would miss a stale listener that does nothing, so the number of
        // listeners is checked too.
        Assert.Equal(1, button.Button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_disposed_button_ignores_clicks_until_it_is_initialised_again()
    {
        var hud = new HudFixture();
        var canvas = hud.Canvas();
        var button = ButtonPrefabs.CreateText(canvas.RectTransform, "Ok", Centre, Vector2.Zero, new Vector2(300f, 120f), "OK");
        var clicks = 0;
        button.Init(() => clicks++);
        // Disabled on purpose before Dispose, so that the check below shows Dispose making the
        // button interactable again. The click is then ignored because no handler is left, not
        // because the button is off.
        button.SetInteractable(false);

        button.Dispose();
        hud.Click(button.RootRect);
        Assert.Equal(0, clicks);
        Assert.True(button.Button.Interactable);

        button.Init(() => clicks++);
        hud.Click(button.RootRect);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Price_button_follows_the_wallet_with_the_exact_price()
    {
        var hud = new HudFixture();
        var wallet = new WalletFixture(hud);
        var canvas = hud.Canvas();
        var button = ButtonPrefabs.CreateTextPrice(canvas.RectTransform, "Buy", Centre, Vector2.Zero, new Vector2(320f, 140f), withLabel: false);
        button.Inject(wallet.Currency, hud.Localization);
        var defaultColor = button.CurrencyValue.Color;
        var bought = 0;
        // Wallet and price differ by 0.1 and would both round up to 100. The button must compare
        // the exact values, so 99.3 does not buy something priced 99.4.
        wallet.Currency.Coins.Value = 99.3f;

        button.Init(CurrencyType.Coins, 99.4f, () => bought++);
        hud.Frames(1);
        hud.Click(button.RootRect);

        // The label rounds up: 99.4 is shown as 100, where rounding to nearest would give 99.
        Assert.Equal("100", button.CurrencyValue.Text);
        Assert.False(button.Button.Interactable);
        Assert.Equal(Arcspire.Game.Common.Constants.ErrorTextColor, button.CurrencyValue.Color);
        Assert.Equal(0, bought);

        // A balance equal to the price is enough.
        wallet.Currency.Coins.Value = 99.4f;
        hud.Frames(1);
        hud.Click(button.RootRect);

        Assert.True(button.Button.Interactable);
        Assert.Equal(defaultColor, button.CurrencyValue.Color);
        Assert.Equal(1, bought);

        // After Dispose the button no longer follows the wallet, so an empty one must leave it
        // interactable.
        button.Dispose();
        wallet.Currency.Coins.Value = 0f;
        hud.Frames(1);
        Assert.True(button.Button.Interactable);
    }

    /// <summary>
    /// An index of -1 means that no tab is active. A bar that may not be fully off keeps tab 0
    /// selected.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -1)]
    public void Tapping_the_active_tab_turns_it_off_only_when_the_bar_allows_it(bool canBeCompletelyOff, int expected)
    {
        var hud = new HudFixture();
        var canvas = hud.Canvas();
        var group = CreateGroup(hud, canvas, canBeCompletelyOff);
        group.Init(0);
        hud.Frames(30);

        hud.Click(group.Buttons[0].Button.SceneObject.GetComponent<RectTransform>()!);

        Assert.Equal(expected, group.ActiveButtonIndex.Value);
    }

    [Fact]
    public void A_locked_tab_shows_its_reason_and_keeps_the_selection_until_the_next_init()
    {
        var hud = new HudFixture();
        var canvas = hud.Canvas();
        var group = CreateGroup(hud, canvas, canBeCompletelyOff: false);
        var popups = new List<InfoPopupRequestedSignal>();
        hud.Bus.Subscribe<InfoPopupRequestedSignal>(popups.Add);
        group.Init(0);
        // The key is the tab index, and the two strings are localisation keys. The popup is
        // expected to carry their translated texts, sec and m.
        group.Lock(new Dictionary<int, (string Title, string Description)> { [1] = ("Common/Second", "Common/Meter") });

        hud.Click(TabRect(group, 1));
        // The click on locked tab 1 only raises the popup; switching to the unlocked tab 2 still
        // works while the lock is in place.
        group.ManualSwitch(2);

        Assert.Equal(2, group.ActiveButtonIndex.Value);
        var page = Assert.Single(Assert.Single(popups).InfoQueue);
        Assert.Equal("sec", page.Title);
        Assert.Equal("m", page.Description);
        Assert.Equal("lock", page.Icon);
        Assert.Equal("lock", group.Buttons[1].Image.Sprite);

        // Init drops the locks, so the same click now selects tab 1, the lock icon is gone and the
        // popup count stays at one.
        group.Init(0);
        hud.Click(TabRect(group, 1));

        Assert.Equal(1, group.ActiveButtonIndex.Value);
        Assert.Null(group.Buttons[1].Image.Sprite);
        Assert.Single(popups);
    }

    [Fact]
    public void Setting_a_switch_moves_the_handle_at_once_and_raises_nothing()
    {
        var hud = new HudFixture();
        var canvas = hud.Canvas();
        var toggle = ButtonPrefabs.CreateToggleSwitch(canvas.RectTransform, "Switch", Centre, Vector2.Zero, initToggledOn: false);
        var changes = new List<bool>();
        toggle.ToggleChanged += changes.Add;
        // The two handle positions mirror each other around zero: if off is at -40, on is at 40.
        // Storing the off position is therefore enough to check both.
        var offX = toggle.HandleRect.AnchoredPosition.X;

        toggle.SetToggleState(true);
        Assert.True(toggle.IsToggleOn);
        Assert.Equal(-offX, toggle.HandleRect.AnchoredPosition.X);
        Assert.Empty(changes);

        hud.Click(toggle.BackgroundButton.SceneObject.GetComponent<RectTransform>()!);
        hud.Frames(30);

        // Only the click is reported. An extra true here would mean that SetToggleState had raised
        // the event.
        Assert.Equal(new[] { false }, changes);
        // After a click the handle is given 30 frames to arrive and is compared to three decimals,
        // whereas SetToggleState has to place it exactly and at once.
        Assert.Equal(offX, toggle.HandleRect.AnchoredPosition.X, 3);
    }

    private static ButtonsToggleGroup CreateGroup(HudFixture hud, Canvas canvas, bool canBeCompletelyOff)
    {
        // Returns the group injected but not initialised; each test calls Init itself to choose
        // the starting tab.
        var group = ButtonPrefabs.CreateToggleGroup(canvas.RectTransform, "Tabs", Centre, Vector2.Zero, new Vector2(900f, 120f), ["A", "B", "C"], canBeCompletelyOff);
        group.Inject(hud.Bus, hud.SoundManager, hud.Localization);
        hud.Frames(1);
        return group;
    }

    private static RectTransform TabRect(ButtonsToggleGroup group, int index) => group.Buttons[index].SceneObject.GetComponent<RectTransform>()!;
}
