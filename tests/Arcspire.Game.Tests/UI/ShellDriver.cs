using Arcspire.Engine.Input;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Popups;

namespace Arcspire.Game.Tests.UI;

/// <summary>Drives the real game's interface with the mouse and records the battle signals in firing order.</summary>
internal sealed class ShellDriver
{
    private readonly GameHarness _game;

    public ShellDriver(GameHarness game)
    {
        _game = game;
        var bus = game.Project<SignalBus>();
        bus.Subscribe<BattleStartedSignal>(() => Signals.Add(nameof(BattleStartedSignal)));
        bus.Subscribe<BattleFinishedSignal>(() => Signals.Add(nameof(BattleFinishedSignal)));
        bus.Subscribe<ResurrectionPromptedSignal>(() => Signals.Add(nameof(ResurrectionPromptedSignal)));
        bus.Subscribe<ResurrectionCancelledSignal>(() => Signals.Add(nameof(ResurrectionCancelledSignal)));
        bus.Subscribe<ResurrectionAcceptedSignal>(() => Signals.Add(nameof(ResurrectionAcceptedSignal)));
        bus.Subscribe<TowerMortalHitReceivedSignal>(() => Signals.Add(nameof(TowerMortalHitReceivedSignal)));
        bus.Subscribe<TowerDestroyedSignal>(() => Signals.Add(nameof(TowerDestroyedSignal)));
    }

    public List<string> Signals { get; } = [];

    public Arcspire.Game.UI.UIManager UI => _game.UI;

    public EndGameStatisticsWindow EndGame => UI.GameScreensManager.EndGameStatisticsWindow;

    public ResurrectionWindowController Resurrection => UI.GameScreensManager.ResurrectionWindowController;

    public ExitBattlePopupController ExitPopup => UI.GameScreensManager.ExitBattlePopupController;

    public SignInController SignIn => Find<SignInController>();

    public LeaderboardWindowController Leaderboard => Find<LeaderboardWindowController>();

    public InfoWindow Info => Find<InfoWindow>();

    /// <summary>A game past its first battle (no automatic start), with the terms accepted.</summary>
    public static GameHarness ReturningPlayer(Action<ProtectedSettingsStore>? seed = null, TimeProvider? clock = null) => new(
        (plain, prefs) =>
    {
        plain.SetInt(Constants.KeyTermsAccepted, 1);
        plain.SetInt(Constants.KeyFirstLaunch, 1);
        prefs.SetInt(Constants.KeyAttemptsCount, 1);
        seed?.Invoke(prefs);
    },
        clock: clock);

    /// <summary>Waits for popups to finish (the interface takes no input meanwhile), then presses and releases the mouse on <paramref name="rect"/>.</summary>
    public void Click(RectTransform rect)
    {
        WaitForInput();
        var input = InputSystem.Of(_game.Host.World);
        input.InjectMouseMove(rect.ScreenRect.Center);
        _game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, true);
        _game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, false);
        _game.Host.Step();
    }

    public void Click(Button button) => Click(button.SceneObject.GetComponent<RectTransform>()!);

    /// <summary>Waits for a restored battle's start and taps away the restore popup, which holds the battle paused.</summary>
    public static void DismissRestorePopup(GameHarness game)
    {
        game.RunUntil(() => ApplicationManager.IsInBattle.Value);
        var shell = new ShellDriver(game);
        game.RunUntil(() => shell.Info.IsShown);
        shell.Click(shell.Info.Background);
    }

    /// <summary>Unfolds the battle menu (its children take touches once their fade-in has ended).</summary>
    public void OpenBattleMenu()
    {
        Click(UI.GameScreensManager.GameMenuButtonsController.Button);
        _game.Host.RunSeconds(0.6f);
    }

    public void WaitForInput() => _game.RunUntil(() => UiEventSystem.Of(_game.Host.World).Enabled, 120);

    private T Find<T>()
        where T : class
    {
        foreach (var root in _game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");
    }
}
