/*
 * Builds one signal bus, declares the game's signal types on it and registers that instance for
 * injection. InstallBindings takes its bus from CreateBus, which needs no container and can also
 * serve code that wants a bus of its own.
 */
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game;

/// <summary>Installs the signal bus with the 21 signals of the game, in their catalogue order.</summary>
public static class SignalsInstaller
{
    public static void InstallBindings(IServiceCollection services)
    {
        ArgumentNullException.ThrowIfNull(services);
        // The bus is built here, during registration, and not when it is first resolved. The
        // container hands out this one instance, and does not dispose it, because it did not
        // create it.
        services.AddSingleton(CreateBus());
    }

    /// <summary>A bus with the 21 signals declared; only <see cref="ResearchCompletedSignal"/> has optional subscribers.</summary>
    public static SignalBus CreateBus()
    {
        // Each call makes a new bus that shares nothing with earlier ones, so a sender and a
        // subscriber must hold the same instance, normally the registered one.
        var bus = new SignalBus();
        bus.DeclareSignal<SceneReloadSignal>();
        bus.DeclareSignal<ForceSwitchScreenSignal>();
        bus.DeclareSignal<RateUsWindowRequestedSignal>();
        bus.DeclareSignal<BattleStartedSignal>();
        bus.DeclareSignal<BattleFinishedSignal>();
        bus.DeclareSignal<TowerDestroyedSignal>();
        bus.DeclareSignal<TowerMortalHitReceivedSignal>();
        bus.DeclareSignal<InfoPopupRequestedSignal>();
        bus.DeclareSignal<UpgradesListToggledSignal>();
        bus.DeclareSignal<SettingsUpdatedSignal>();
        bus.DeclareSignal<ResearchCompletedSignal>(optionalSubscribers: true);
        bus.DeclareSignal<CurrencyAddSignal>();
        bus.DeclareSignal<ShopCommercialsWindowRequestedSignal>();
        bus.DeclareSignal<ResurrectionCancelledSignal>();
        bus.DeclareSignal<ResurrectionAcceptedSignal>();
        bus.DeclareSignal<ResurrectionPromptedSignal>();
        bus.DeclareSignal<ProductPurchasedSignal>();
        bus.DeclareSignal<DifficultyLevelIncreasedSignal>();
        bus.DeclareSignal<RewardSelectedSignal>();
        bus.DeclareSignal<CrystalsUpdateInfoSignal>();
        bus.DeclareSignal<UIElementVisibilityChangedSignal>();
        return bus;
    }
}
