/*
 * Checks the signal bus the installer creates: which signals it declares, in what order, and
 * whether a signal may lack subscribers. Two further tests cover the values that signal
 * constructors set by default or from empty input. No game or scene is started, so each test needs
 * only the bus or a single signal.
 */
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Shop;

namespace Arcspire.Game.Tests.Composition;

public sealed class SignalsInstallerTests
{
    [Fact]
    public void Declares_the_21_signals_in_catalogue_order()
    {
        var bus = SignalsInstaller.CreateBus();

        // The comparison is element by element, so a new signal must be added here at the same
        // place as in the installer.
        Assert.Equal(
            [
                typeof(SceneReloadSignal), typeof(ForceSwitchScreenSignal), typeof(RateUsWindowRequestedSignal), typeof(BattleStartedSignal),
                typeof(BattleFinishedSignal), typeof(TowerDestroyedSignal), typeof(TowerMortalHitReceivedSignal), typeof(InfoPopupRequestedSignal),
                typeof(UpgradesListToggledSignal), typeof(SettingsUpdatedSignal), typeof(ResearchCompletedSignal), typeof(CurrencyAddSignal),
                typeof(ShopCommercialsWindowRequestedSignal), typeof(ResurrectionCancelledSignal), typeof(ResurrectionAcceptedSignal),
                typeof(ResurrectionPromptedSignal), typeof(ProductPurchasedSignal), typeof(DifficultyLevelIncreasedSignal),
                typeof(RewardSelectedSignal), typeof(CrystalsUpdateInfoSignal), typeof(UIElementVisibilityChangedSignal),
            ],
            bus.DeclaredSignals);
    }

    [Fact]
    public void Only_the_research_signal_has_optional_subscribers_and_it_fires_into_silence()
    {
        var bus = SignalsInstaller.CreateBus();

        Assert.True(bus.AreSubscribersOptional<ResearchCompletedSignal>());
        Assert.False(bus.AreSubscribersOptional<ResurrectionCancelledSignal>());
        // Nothing has subscribed to this bus. Neither call has an assertion of its own: the test
        // passes as long as neither throws, including the second, whose subscribers are not
        // declared optional.
        bus.Fire(new ResearchCompletedSignal(new Game.Lab.Research(Game.Lab.ResearchType.Damage, 1, 0)));
        bus.Fire(new ResurrectionCancelledSignal());
    }

    [Fact]
    public void An_info_popup_from_no_pages_has_an_empty_queue() =>
        Assert.Empty(new InfoPopupRequestedSignal(Array.Empty<InfoPopupRequestedSignal.PopupInfo>(), false).InfoQueue);

    [Fact]
    public void The_two_argument_offer_request_carries_no_close_action() =>
        Assert.Null(new ShopCommercialsWindowRequestedSignal(ProductType.NoAds, false).OnClose);
}
