/*
 * Drives the hints shown during a battle. OnWaveExhausted and OnNewWave receive the wave events
 * hooked up when a battle starts, and compare the wave with the thresholds in Settings and the
 * stored steps. A hint that needs the player's attention pauses the game, requests a hand and
 * resumes through the hand's callback or through a later event. Delayed hints share one slot
 * through SetPending, so scheduling one drops whichever is still waiting. The attack-priority and
 * drone hints are chains: each handler removes itself before starting the next link, and
 * StopHintListeners detaches whatever is left when the battle watch stops.
 */
using Arcspire.Engine.Tweens;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Probes;
using R3;

namespace Arcspire.Game.Tutorial;

/// <summary>The hints of a battle.</summary>
public sealed partial class TutorialController
{
    private const float SoftUpgradeHintDelay = 5f;
    private const float WelcomeFadeDuration = 1f;
    private const float WelcomeHoldDuration = 3f;

    /// <summary>
    /// Each field holds the exact delegate that was subscribed, since a lambda can only be removed
    /// through the same instance. Non-null means still subscribed.
    /// </summary>
    private Action<bool>? _onAttackPriorityMenuClicked;
    private Action<AttackPriorityType>? _onAttackPrioritySelected;
    private Action<bool>? _onProbeHudToggled;

    /// <summary>At a battle's start: fades the welcome text in and out once, on the first battle only.</summary>
    public void ShowWelcomeMessage()
    {
        ServiceLifecycle.Trace(nameof(TutorialController), nameof(ShowWelcomeMessage));
        if (IsStepCompleted(TutorialStep.WelcomeMessage))
        {
            WelcomeMessage.SceneObject.SetActive(false);
            return;
        }

        // Stored before the fade starts, so leaving the battle halfway through does not bring the
        // message back.
        CompleteStep(TutorialStep.WelcomeMessage);
        _tween.Kill();
        var label = WelcomeMessage;
        label.Text = Text(TutorialStep.WelcomeMessage);
        label.SceneObject.SetActive(true);
        label.Alpha = 0f;
        var tweens = World.Tweens();
        // Runs 1 + 3 + 1 = 5 seconds on unscaled time, so a hint that pauses the game does not
        // freeze the text on screen.
        _tween = tweens.Sequence()
            .Append(tweens.To(() => label.Alpha, a => label.Alpha = a, 1f, WelcomeFadeDuration).SetEase(Ease.Linear))
            .AppendInterval(WelcomeHoldDuration)
            .Append(tweens.To(() => label.Alpha, a => label.Alpha = a, 0f, WelcomeFadeDuration).SetEase(Ease.Linear))
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() => label.SceneObject.SetActive(false));
    }

    /// <summary>At a battle's start: after a while, points at the first attack upgrade unless one was bought.</summary>
    public void ApplySoftUpgradePurchaseTutorial()
    {
        ServiceLifecycle.Trace(nameof(TutorialController), nameof(ApplySoftUpgradePurchaseTutorial));
        if (IsStepCompleted(TutorialStep.SoftUpgradePurchase))
        {
            return;
        }

        // Counts scaled time, so the five seconds stretch while the game is paused or slowed. The
        // step stays open until the timer fires.
        SetPending(Observable.Timer(TimeSpan.FromSeconds(SoftUpgradeHintDelay), World.ScaledTime)
            .Subscribe(this, static (_, controller) => controller.OnSoftUpgradeHintDue()));
    }

    private void OnSoftUpgradeHintDue()
    {
        // Returns without completing the step, so a later call of ApplySoftUpgradePurchaseTutorial
        // can schedule the hint again.
        if (GameStatsManager.IsProbePossessed.Value || (_upgradesManager ?? throw NotInjected()).IsAnySoftUpgradePurchased())
        {
            return;
        }

        CompleteStep(TutorialStep.SoftUpgradePurchase);
        if (SoftUpgradesList.IsAttackTabVisible())
        {
            ShowSoftUpgradeHand();
            return;
        }

        // The attack tab is not showing, so it is opened first and the hand waits for
        // CloseFarAnimationSpeed, used here as a number of seconds.
        SoftUpgradesList.ShowTab(0);
        var delay = (_cameraSettings ?? throw NotInjected()).CloseFarAnimationSpeed;
        SetPending(Observable.Timer(TimeSpan.FromSeconds(delay), World.ScaledTime)
            .Subscribe(this, static (_, controller) => controller.ShowSoftUpgradeHand()));
    }

    private void ShowSoftUpgradeHand()
    {
        foreach (var row in SoftUpgradesList.SpawnedItems)
        {
            if ((int)row.UpgradeType != 0)
            {
                continue;
            }

            // Paused only once a row is found: the hand's callback is what resumes the game, so
            // pausing without a hand would leave it stopped.
            Pause();
            SpawnTutorialHand(HandPosition.Up, TooltipAlign.Center, row.TutorialPoint, Text(TutorialStep.SoftUpgradePurchase), true, Unpause);
            return;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to show tutorial step: {TutorialStep.SoftUpgradePurchase}");
    }

    private void OnWaveExhausted(int wave)
    {
        var settings = Settings;
        // Compared for equality and without a stored step, so the request goes out in each battle
        // that exhausts exactly this wave. The checks below use thresholds, so a hint missed at
        // its wave can still come at a later one.
        if (wave == settings.RateUsWave)
        {
            Bus.Fire(new RateUsWindowRequestedSignal(false));
        }

        if (!IsStepCompleted(TutorialStep.ProbePossess) && wave >= settings.ProbeWave)
        {
            CompleteStep(TutorialStep.ProbePossess);
            GiveFreeDrone();
        }

        // While a drone is possessed the remaining hints are put off; their steps stay open for a
        // later wave.
        if (GameStatsManager.IsProbePossessed.Value)
        {
            return;
        }

        // Both limits are exclusive: with AttackPriorityWave at 10, wave 11 is the first to
        // qualify. The camera-mode check below is inclusive, so 10 would qualify there.
        if (!IsStepCompleted(TutorialStep.AttackPriorityOpenMenu) && Stats.GetAttemptsCount() > settings.AttackPriorityAttempts && wave > settings.AttackPriorityWave)
        {
            CompleteStep(TutorialStep.AttackPriorityOpenMenu);
            ShowAttackPriorityHint();
        }

        if (!IsStepCompleted(TutorialStep.CameraModeSwitch) && wave >= settings.CameraModeWave)
        {
            CompleteStep(TutorialStep.CameraModeSwitch);
            ShowCameraModeHint();
        }
    }

    /// <summary>
    /// The tracker skips its first value, so the wave current at subscription does not trigger
    /// this. ShowCameraRotateHint completes the step itself, because it may decline to show
    /// anything.
    /// </summary>
    private void OnNewWave(int wave)
    {
        if (!IsStepCompleted(TutorialStep.CameraRotate) && wave >= Settings.CameraRotateWave)
        {
            ShowCameraRotateHint();
        }
    }

    private void ShowAttackPriorityHint()
    {
        Pause();
        var controller = AttackPriorityController;
        // Keeps a click outside from closing the menu in the middle of the chain;
        // OnAttackPrioritySelected turns it back on.
        controller.AllowCloseOnClickOutside = false;
        _onAttackPriorityMenuClicked = _ => OnAttackPriorityMenuClicked();
        controller.MenuButtonClicked += _onAttackPriorityMenuClicked;
        // No callback is passed, because dismissing this hand must not resume the game: the pause
        // lasts until a priority is selected.
        SpawnTutorialHand(HandPosition.Up, TooltipAlign.Right, GameAttackPriorityButton, Text(TutorialStep.AttackPriorityOpenMenu), true, null);
    }

    private void OnAttackPriorityMenuClicked()
    {
        var controller = AttackPriorityController;
        // Unsubscribed first, so another click on the menu button does not request the second hand
        // again.
        controller.MenuButtonClicked -= _onAttackPriorityMenuClicked;
        _onAttackPriorityMenuClicked = null;
        // The chosen value is ignored: selecting any priority ends the hint, even though the hand
        // points at the strongest one.
        _onAttackPrioritySelected = _ => OnAttackPrioritySelected();
        controller.PrioritySelected += _onAttackPrioritySelected;
        CompleteStep(TutorialStep.AttackPrioritySelectStrongest);
        SpawnTutorialHand(HandPosition.Up, TooltipAlign.Right, GameAttackPriorityStrongestButton, Text(TutorialStep.AttackPrioritySelectStrongest), true, null);
    }

    private void OnAttackPrioritySelected()
    {
        var controller = AttackPriorityController;
        controller.PrioritySelected -= _onAttackPrioritySelected;
        _onAttackPrioritySelected = null;
        controller.AllowCloseOnClickOutside = true;
        Unpause();
    }

    // The drone is given for free; drones already flying are made again with it, so none is doubled.
    private void GiveFreeDrone()
    {
        var probes = _probesManager ?? throw NotInjected();
        probes.Purchase(ProbeType.Ray);
        probes.Despawn();
        probes.Spawn();
        // The hand waits out the dissolve time on scaled time, while the HUD listener below is
        // attached at once, so a toggle made before the hand appears also counts.
        var delay = (_probeSettings ?? throw NotInjected()).DissolveDuration;
        SetPending(Observable.Timer(TimeSpan.FromSeconds(delay), World.ScaledTime)
            .Subscribe(this, static (_, controller) => controller.ShowProbePossessHint()));
        _onProbeHudToggled = _ => OnProbeHudToggled();
        ProbeHudController.ProbeHudToggledFinish += _onProbeHudToggled;
    }

    private void ShowProbePossessHint()
    {
        ProbesCameraViewButtons.Dispose();
        ProbesCameraViewButtons.Init();
        // Nothing resumes the game when this hand goes; the chain begun in OnProbeHudToggled does
        // so at its end.
        Pause();
        SpawnTutorialHand(HandPosition.Up, TooltipAlign.Left, GameProbePossessButton, Text(TutorialStep.ProbePossess), true, null);
    }

    private void OnProbeHudToggled()
    {
        ProbeHudController.ProbeHudToggledFinish -= _onProbeHudToggled;
        _onProbeHudToggled = null;
        // The crosshair bubble leads to the exit-button hand, which leads to ResetTimeScale. That
        // one reset ends the pauses made by ShowProbePossessHint and by each link shown. With both
        // steps already completed, the links fall straight through to it.
        PossessionLink(TutorialStep.ProbePossessMouse, HandPosition.Hidden, TooltipAlign.Center, GameProbeCrosshair, () =>
            PossessionLink(TutorialStep.ProbeExitPossessKeyboard, HandPosition.Down, TooltipAlign.Left, GameProbeExitButton, Time.ResetTimeScale));
    }

    // One link of the possession chain: skipped once completed, else the game pauses and its hand shows.
    private void PossessionLink(TutorialStep step, HandPosition hand, TooltipAlign align, Engine.UI.RectTransform target, Action next)
    {
        if (IsStepCompleted(step))
        {
            next();
            return;
        }

        // Pauses again for each link shown; the next link runs only after this one's hand is gone.
        Pause();
        CompleteStep(step);
        SpawnTutorialHand(hand, align, target, Text(step), true, next);
    }

    // The battle menu has no camera-mode button: the hint points at the menu and names the setting.
    private void ShowCameraModeHint()
    {
        Pause();
        SpawnTutorialHand(HandPosition.Down, TooltipAlign.Left, GameMainMenuButton.Root, Text(TutorialStep.CameraModeSwitch), true, Unpause);
    }

    private void ShowCameraRotateHint()
    {
        var camera = _cameraController ?? throw NotInjected();
        // In top view the step is left open, so OnNewWave tries again at the next wave.
        if (camera.IsTopViewMode)
        {
            return;
        }

        SpawnTutorialHand(HandPosition.Hidden, TooltipAlign.Center, camera.RotationPivot, Text(TutorialStep.CameraRotate), true, null);
        CompleteStep(TutorialStep.CameraRotate);
    }

    /// <summary>
    /// Called from StopBattleWatch at battle start and finish, on disable and on destroy. The null
    /// checks make a repeated call do nothing.
    /// </summary>
    private void StopHintListeners()
    {
        if (_onAttackPriorityMenuClicked is not null)
        {
            AttackPriorityController.MenuButtonClicked -= _onAttackPriorityMenuClicked;
            _onAttackPriorityMenuClicked = null;
        }

        if (_onAttackPrioritySelected is not null)
        {
            AttackPriorityController.PrioritySelected -= _onAttackPrioritySelected;
            // With the selection handler gone, nothing else would undo the lock set by
            // ShowAttackPriorityHint.
            AttackPriorityController.AllowCloseOnClickOutside = true;
            _onAttackPrioritySelected = null;
        }

        if (_onProbeHudToggled is not null)
        {
            ProbeHudController.ProbeHudToggledFinish -= _onProbeHudToggled;
            _onProbeHudToggled = null;
        }
    }
}
