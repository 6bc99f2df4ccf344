using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.UI.Hud;

namespace Arcspire.Game.UI;

/// <summary>
/// The interface shell: switches between the home screens and the battle HUD and starts and finishes battles.
/// Receives its services through <see cref="Inject"/> before its object is activated.
/// </summary>
public sealed class UIManager : Component
{
    private SignalBus? _signalBus;
    private IAdsProvider? _adsProvider;

    /// <summary>The battle HUD's panels, opened with the HUD and closed with it.</summary>
    public BattleHud? BattleHud { get; set; }

    /// <summary>Whether the battle HUD is open.</summary>
    public bool IsGameScreenShown { get; private set; }

    public void Inject(SignalBus signalBus, IAdsProvider adsProvider)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(adsProvider);
        _signalBus = signalBus;
        _adsProvider = adsProvider;
    }

    /// <summary>Closes the home screens, restarts the interstitial cooldown and fires <see cref="BattleStartedSignal"/>.</summary>
    public void StartBattle()
    {
        ServiceLifecycle.Trace(nameof(UIManager), nameof(StartBattle));
        Adverts.UpdateInterstitialsCooldown();
        Bus.Fire(new BattleStartedSignal());
    }

    /// <summary>Closes the battle HUD, fires <see cref="BattleFinishedSignal"/> and reopens the home screens.</summary>
    public void FinishBattle()
    {
        ServiceLifecycle.Trace(nameof(UIManager), nameof(FinishBattle));
        if (IsGameScreenShown)
        {
            BattleHud?.Dispose();
        }

        IsGameScreenShown = false;
        Bus.Fire(new BattleFinishedSignal());
    }

    /// <summary>Opens the battle HUD.</summary>
    public void ShowGameScreen()
    {
        ServiceLifecycle.Trace(nameof(UIManager), nameof(ShowGameScreen));
        IsGameScreenShown = true;
        BattleHud?.Init();
    }

    private SignalBus Bus => _signalBus ?? throw new InvalidOperationException("UIManager was not injected.");

    private IAdsProvider Adverts => _adsProvider ?? throw new InvalidOperationException("UIManager was not injected.");
}
