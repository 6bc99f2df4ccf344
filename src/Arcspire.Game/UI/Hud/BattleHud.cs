using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.GameMenu;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.Upgrades;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.UI.Hud;

/// <summary>
/// The battle HUD's own panels (the currency bar apart): the upgrades panel, the tower and wave panels, the speed
/// panel, the attack-priority menu and the battle menu, with their fixed captions. The battle HUD's screen manager
/// shows <see cref="Root"/> and calls each panel's Init and Dispose in its own order. Built by
/// <see cref="BattleHudPrefab"/>; <see cref="Inject"/> once the scene's container exists.
/// </summary>
public sealed class BattleHud
{
    public required RectTransform Root { get; init; }

    public required LocalizedTexts Texts { get; init; }

    public required UpgradesList UpgradesList { get; init; }

    public required PlayerStatisticsPanel PlayerStatisticsPanel { get; init; }

    public required EnemyStatisticsPanel EnemyStatisticsPanel { get; init; }

    public required TimeControlPanel TimeControlPanel { get; init; }

    public required AttackPriorityController AttackPriorityController { get; init; }

    public required GameMenuButtonsController GameMenuButtonsController { get; init; }

    /// <summary>
    /// Hands every panel its services from the scene's container, and the upgrade rows' and unlock tiles' pools (which
    /// the workshop shares) their services.
    /// </summary>
    public void Inject(IServiceProvider container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var bus = container.GetRequiredService<SignalBus>();
        var localization = container.GetRequiredService<Localization>();
        var sound = container.GetRequiredService<SoundManager>();
        var tracker = container.GetRequiredService<EntitiesTracker>();
        var upgrades = container.GetRequiredService<UpgradesManager>();
        var currency = container.GetRequiredService<CurrencyManager>();
        var ads = container.GetRequiredService<IAdsProvider>();
        var common = container.GetRequiredService<CommonSettings>();
        var stats = container.GetRequiredService<GameStatsManager>();
        var pool = container.GetRequiredService<UpgradeItem.Pool>();
        var rowServices = new UpgradeItemServices(bus, sound, upgrades, tracker, currency, ads, common, localization, container.GetRequiredService<ProtectedSettingsStore>());
        pool.Inject(rowServices);
        container.GetRequiredService<UpgradeCategoryUnlockItem.Pool>().Inject(rowServices);
        UpgradesList.Inject(bus, pool, upgrades, container.GetRequiredService<CameraSettings>(), localization);
        UpgradesList.Toggles.Inject(bus, sound, localization);
        PlayerStatisticsPanel.Inject(stats, tracker, localization);
        EnemyStatisticsPanel.Inject(
            bus,
            container.GetRequiredService<NotificationsManager>(),
            container.GetRequiredService<CardsSettings>(),
            common,
            container.GetRequiredService<WaveClock>(),
            localization);
        TimeControlPanel.Inject(sound, ads, tracker, container.GetRequiredService<TimeManager>(), container.GetRequiredService<UISettings>(), common);
        TimeControlPanel.InjectSignalBus(bus);
        AttackPriorityController.Inject(stats, sound);
        GameMenuButtonsController.Inject(sound);
        Texts.Init(localization);
        TimeControlPanel.SetGamePausedText(localization.Get("Game/Paused"));
    }
}
