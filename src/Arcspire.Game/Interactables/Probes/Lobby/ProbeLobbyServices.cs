/*
 * Bundles the shared services and settings that the lobby's items and windows use, so that their
 * Inject methods take a single argument and another dependency can be added here without changing
 * those signatures. It has no logic, and its properties have no setters, so an instance keeps the
 * references it was built with.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>What the lobby's cards, rows and windows take from the container.</summary>
public sealed class ProbeLobbyServices(
    SignalBus signalBus,
    SoundManager soundManager,
    Localization localization,
    ProbesManager probesManager,
    CurrencyManager currencyManager,
    EntitiesTracker entitiesTracker,
    ProbeSettings probeSettings,
    ProbePreviewStage previewStage)
{
    public SignalBus SignalBus { get; } = signalBus;

    public SoundManager SoundManager { get; } = soundManager;

    public Localization Localization { get; } = localization;

    public ProbesManager ProbesManager { get; } = probesManager;

    public CurrencyManager CurrencyManager { get; } = currencyManager;

    public EntitiesTracker EntitiesTracker { get; } = entitiesTracker;

    public ProbeSettings ProbeSettings { get; } = probeSettings;

    public ProbePreviewStage PreviewStage { get; } = previewStage;
}
