/*
 * Checks the battle panel of upgrades: its tabs, its rows and the way it slides out of view. The
 * constructor wires the panel, its toggles, the attack priority menu and a row pool to one HUD,
 * then calls Init, which opens the attack tab. Tests click tabs, run frames for the movement, and
 * compare the panel with the manager's battle upgrades and the pool's count of active rows. Toggle
 * signals are collected in _toggled from before Init onwards.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.UI;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Upgrades;

[Collection(BattleStaticsCollection.Name)]
public sealed class UpgradesListTests : IDisposable
{
    private readonly HudFixture _hud = new();
    private readonly UpgradeItem.Pool _pool;
    private readonly UpgradesList _list;
    private readonly AttackPriorityController _attackPriority;
    private readonly List<bool> _toggled = [];

    public UpgradesListTests()
    {
        var wallet = new WalletFixture(_hud);
        _hud.UpgradesManager.Init();
        // The tracker is prepared for a battle before the panel is created, and Dispose ends it
        // after each test.
        _hud.EntitiesTracker.InitializeForBattle();
        var canvas = _hud.Canvas();
        var texts = new LocalizedTexts();
        _attackPriority = AttackPriorityPrefab.Create(canvas.RectTransform, new Vector2(0.5f, 1f), new Vector2(-400f, -700f), texts);
        _list = UpgradesListPrefab.Create(canvas.RectTransform, 640f, texts, _attackPriority, null);
        TestServices.Of(_hud.Scene).Add(new UpgradeItemServices(_hud.Bus, _hud.SoundManager, _hud.UpgradesManager, _hud.EntitiesTracker, wallet.Currency, new FakeAdsProvider(), new CommonSettings(), _hud.Localization, _hud.Upgrades.Prefs)).Add(_hud.Bus);
        _pool = new UpgradeItem.Pool(_hud.Scene, UpgradeItemPrefab.Create(), 4);
        // Both the list and its toggles need their dependencies before Init, which fills the first
        // tab.
        _list.Inject(_hud.Bus, _pool, _hud.UpgradesManager, new CameraSettings(), _hud.Localization);
        _list.Toggles.Inject(_hud.Bus, _hud.SoundManager, _hud.Localization);
        _hud.Bus.Subscribe<UpgradesListToggledSignal>(s => _toggled.Add(s.IsShown));
        _hud.Frames(2);
        _list.Init();
        _hud.Frames(2);
    }

    public void Dispose()
    {
        _hud.EntitiesTracker.Dispose();
        _pool.Dispose();
    }

    private RectTransform Tab(int index) => _list.Toggles.Buttons[index].SceneObject.GetComponent<RectTransform>()!;

    [Fact]
    public void Each_tab_shows_the_battle_rows_of_its_category_and_the_locked_notice()
    {
        Assert.Equal(_hud.UpgradesManager.SoftUpgrades[UpgradeCategory.Attack].Count, _list.SpawnedItems.Count);
        Assert.All(_list.SpawnedItems, r => Assert.Equal(UpgradeCategory.Attack, r.UpgradeCategory));
        Assert.True(_list.UnlockNotification.SceneObject.ActiveSelf);

        _hud.Click(Tab(1));

        Assert.Equal(UpgradeCategory.Defense, _list.CurrentCategory);
        Assert.Equal(_hud.UpgradesManager.SoftUpgrades[UpgradeCategory.Defense].Count, _list.SpawnedItems.Count);
        // The pool's count equals the rows on show, so the attack rows were returned when the tab
        // changed and not just hidden.
        Assert.Equal(_list.SpawnedItems.Count, _pool.NumActive);
    }

    [Fact]
    public void Tapping_the_open_tab_slides_the_panel_and_the_priority_menu_down_and_back()
    {
        // The positions are stored first because the panel and the menu must move by the same
        // distance, the panel's height. Y grows downwards, so a panel 600 high at Y 0 comes to
        // rest at Y 600.
        var shown = _list.Root.AnchoredPosition;
        var menu = _attackPriority.Root.AnchoredPosition;

        _hud.Click(Tab(0));
        // Sixty frames give the slide time to finish before the resting position is compared.
        _hud.Frames(60);

        Assert.True(_list.IsHidden);
        // The attack category is still selected, but a hidden panel does not count as a visible
        // attack tab.
        Assert.False(_list.IsAttackTabVisible());
        Assert.Equal(shown.Y + _list.Root.Size.Y, _list.Root.AnchoredPosition.Y, 1);
        Assert.Equal(menu.Y + _list.Root.Size.Y, _attackPriority.Root.AnchoredPosition.Y, 1);

        _hud.Click(Tab(0));
        _hud.Frames(60);

        Assert.True(_list.IsAttackTabVisible());
        Assert.Equal(shown, _list.Root.AnchoredPosition);
        // One signal per tap, hidden first and then shown. Init must not send one of its own.
        Assert.Equal(new[] { false, true }, _toggled);
    }

    [Fact]
    public void Dispose_returns_every_row_and_puts_the_panel_back()
    {
        _hud.Click(Tab(0));
        // Ten frames are far fewer than the 60 granted to the slide above, so Dispose is called
        // soon after the tap and must still bring the panel back to its shown state.
        _hud.Frames(10);

        _list.Dispose();

        Assert.Empty(_list.SpawnedItems);
        Assert.Equal(0, _pool.NumActive);
        Assert.False(_list.IsHidden);
    }
}
