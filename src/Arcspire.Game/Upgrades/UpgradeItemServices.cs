using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Upgrades;

/// <summary>What every upgrade row and unlock tile talks to, one service of the scene.</summary>
public sealed record UpgradeItemServices(
    SignalBus SignalBus,
    SoundManager SoundManager,
    UpgradesManager UpgradesManager,
    EntitiesTracker EntitiesTracker,
    CurrencyManager CurrencyManager,
    IAdsProvider AdsProvider,
    CommonSettings CommonSettings,
    Localization Localization,
    ProtectedSettingsStore Prefs);
