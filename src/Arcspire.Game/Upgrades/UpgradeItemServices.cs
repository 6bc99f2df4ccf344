using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Upgrades;

/// <summary>What every upgrade row talks to; the rows' pool hands it to each row it makes.</summary>
public sealed record UpgradeItemServices(
    SignalBus SignalBus,
    SoundManager SoundManager,
    UpgradesManager UpgradesManager,
    EntitiesTracker EntitiesTracker,
    CurrencyManager CurrencyManager,
    IAdsProvider AdsProvider,
    CommonSettings CommonSettings,
    Localization Localization);
