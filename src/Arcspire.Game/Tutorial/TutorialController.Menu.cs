/*
 * Decides which home tabs get a hand, which stay locked and which battle-menu buttons show, from
 * the stored steps, the attempt count, the highest wave and the farm's state. ScheduleMenuPass
 * runs RunMenuPass on the next frame, at start or after a battle, while a restored battle goes
 * through ApplyRestoredBattle instead. The pass completes no step itself, so a hand comes back on
 * each pass until its step is completed elsewhere or its condition no longer holds.
 */
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Farm;
using R3;

namespace Arcspire.Game.Tutorial;

/// <summary>The pass over the home tabs and battle-menu buttons at start and after every battle.</summary>
public sealed partial class TutorialController
{
    private const float LowFarmEfficiency = 0.5f;

    /// <summary>Runs the menu pass now: the battle-menu buttons, the hands on the tabs to visit next, and the tab locks.</summary>
    public void RunMenuPass()
    {
        var settings = Settings;
        var attempts = Stats.GetAttemptsCount();
        var highest = HighestWave();

        // The limit is exclusive: with WorkshopAttempts at 1, the button shows from the second
        // attempt on.
        GameShopButton.SetActive(attempts > settings.WorkshopAttempts);
        if (!IsStepCompleted(TutorialStep.WorkshopScreenAvailable) && attempts > settings.WorkshopAttempts)
        {
            MenuHand(MetaWorkshopScreenButton);
        }

        var farm = (_farmManager ?? throw NotInjected()).FarmInfo;
        if (!IsStepCompleted(TutorialStep.FarmCrystalPurchase) && attempts > settings.FarmAttempts)
        {
            MenuHand(MetaFarmScreenButton);
        }

        // Any one resource with something produced is enough.
        if (!IsStepCompleted(TutorialStep.FarmToggleHarvest) && (farm.EnergyProduced > 0f || farm.GemsProduced > 0f || farm.MatterProduced > 0f))
        {
            MenuHand(MetaFarmScreenButton);
        }

        if (!IsStepCompleted(TutorialStep.FarmToggleRecharge) && IsFarmLowForMenu(farm))
        {
            MenuHand(MetaFarmScreenButton);
        }

        // Needs both the free-drone step and the wave; reaching the wave alone keeps the tab
        // locked.
        var probesUnlocked = IsStepCompleted(TutorialStep.ProbePossess) && highest >= settings.ProbeWorkshopUnlockWave;
        if (probesUnlocked && !IsStepCompleted(TutorialStep.ProbeLobbyVisited))
        {
            MenuHand(MetaProbesScreenButton);
        }

        var cardsAvailable = IsStepCompleted(TutorialStep.CardsScreenAvailable);
        var cardsInDeck = IsStepCompleted(TutorialStep.CardsScreenPutToDeck);
        // Follows the stored step only. In the pass that first opens the cards tab, cardsUnlocked
        // becomes true below while this button stays disabled.
        GameRestartButton.Interactable = cardsAvailable;
        GameCardsButton.SetActive(cardsInDeck);
        var cardsUnlocked = cardsAvailable;
        if (!cardsAvailable && !cardsInDeck && attempts > settings.CardsAttempts)
        {
            MenuHand(MetaCardsScreenButton);
            cardsUnlocked = true;
        }

        var labAvailable = IsStepCompleted(TutorialStep.LabScreenAvailable);
        GameLabButton.SetActive(labAvailable);
        var labUnlocked = labAvailable;
        // Opens the tab in the same pass as its hand, so the player can follow it before
        // LabScreenAvailable is stored. Cards and ultimates work the same way.
        if (!labAvailable && highest >= settings.LabWave)
        {
            MenuHand(MetaLaboratoryScreenButton);
            labUnlocked = true;
        }

        var ultimatesUnlocked = IsStepCompleted(TutorialStep.UltScreenAvailable);
        if (!ultimatesUnlocked && highest >= settings.UltimateWave)
        {
            MenuHand(MetaUltimatesScreenButton);
            ultimatesUnlocked = true;
        }

        // Comes last because the checks above may still raise these flags.
        HomeScreensManager.LockMenuButtons(probesUnlocked, cardsUnlocked, labUnlocked, ultimatesUnlocked);
    }

    /// <summary>Whether the menu pass points at the farm for recharging: some efficiency strictly below 0.5.</summary>
    public static bool IsFarmLowForMenu(FarmInfo farm)
    {
        ArgumentNullException.ThrowIfNull(farm);
        return farm.EnergyEfficiency < LowFarmEfficiency || farm.GemsEfficiency < LowFarmEfficiency || farm.MatterEfficiency < LowFarmEfficiency;
    }

    /// <summary>A continued battle gets no menu pass; only the battle-menu buttons follow the steps.</summary>
    public void ApplyRestoredBattle()
    {
        // Start calls this in place of the menu pass, so the tab locks and GameRestartButton are
        // left untouched.
        GameLabButton.SetActive(IsStepCompleted(TutorialStep.LabScreenVisited));
        GameCardsButton.SetActive(IsStepCompleted(TutorialStep.CardsScreenPutToDeck));
        GameShopButton.SetActive(Stats.GetAttemptsCount() > Settings.WorkshopAttempts);
    }

    /// <summary>
    /// Takes the shared pending slot, so a battle hint still waiting on its timer is dropped.
    /// </summary>
    private void ScheduleMenuPass() =>
        SetPending(NextFrame.Of(World).Subscribe(this, static (_, controller) =>
        {
            // Empties the slot first, since its action has already fired and a later SetPending
            // should not find it there.
            controller._disposable = null;
            controller.RunMenuPass();
        }));

    private void MenuHand(RectTransform tab) => SpawnTutorialHand(HandPosition.Up, TooltipAlign.Center, tab, null, true, null);

    // The highest wave reached on any difficulty.
    private int HighestWave()
    {
        // Starting from 0 gives 0 when no wave is stored; stored values 12, 30 and 7 give 30.
        var highest = 0;
        foreach (var wave in GameStatsManager.LoadHighestWaveNumber(Prefs).Values)
        {
            highest = Math.Max(highest, wave);
        }

        return highest;
    }
}
