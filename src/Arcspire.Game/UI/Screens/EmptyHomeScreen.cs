/*
 * Serves a home tab by switching its canvas on and off; the canvas's Enabled flag is the sole
 * record of whether the screen is shown. Inject must run before ShowScreenInfo, which passes the
 * stored services and Type to HomeScreenInfo.Show. Init and Dispose do not need it.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// A home tab whose screen has no content yet: it shows only its canvas (the shell's header names the tab) and
/// its info popup.
/// </summary>
public sealed class EmptyHomeScreen : HomeScreen
{
    private SignalBus? _signalBus;
    private UISettings? _uiSettings;
    private Localization? _localization;

    public required HomeScreenType Type { get; init; }

    public required Canvas Canvas { get; init; }

    public void Inject(SignalBus signalBus, UISettings uiSettings, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(uiSettings);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _uiSettings = uiSettings;
        _localization = localization;
    }

    /// <summary>
    /// The tab index is ignored, as there are no inner tabs to choose between.
    /// </summary>
    public override void Init(int tabIndex) => Canvas.Enabled = true;

    public override void Dispose() => Canvas.Enabled = false;

    public override bool IsActive() => Canvas.Enabled;

    public override void ShowScreenInfo(Action onDispose)
    {
        // Inject sets the three fields together, so a null here means it has not run.
        if (_signalBus is null || _uiSettings is null || _localization is null)
        {
            throw new InvalidOperationException("EmptyHomeScreen was not injected.");
        }

        HomeScreenInfo.Show(_signalBus, _uiSettings, _localization, Type, onDispose);
    }

    public override HomeScreenType GetScreenType() => Type;
}
