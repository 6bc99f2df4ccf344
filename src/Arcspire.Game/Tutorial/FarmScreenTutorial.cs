/*
 * Leads the player through building, harvesting and recharging on the farm tab. Run looks at the
 * saved steps and starts at most one chain. The building chain moves on through events of the
 * purchase and upgrade windows, while the other two share one method that shows a toggle and
 * watches the farm mode. Dispose drops the watch and the window listeners, and the building chain
 * also calls it before it subscribes.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Farm;
using Arcspire.Game.UI.Buttons;
using R3;

namespace Arcspire.Game.Tutorial;

/// <summary>
/// The farm tab's first steps, run at every open: the first chain not done yet of building a first crystal,
/// harvesting and recharging. The toggles of modes not taught yet stay hidden until their chain shows them.
/// </summary>
public sealed class FarmScreenTutorial : IDisposable
{
    /// <summary>
    /// Positions in the toggle group's button list, so reordering the buttons means changing these.
    /// The building chain points at position 0.
    /// </summary>
    private const int CollectToggle = 1;
    private const int RechargeToggle = 2;
    private const float LowEfficiency = 0.5f;

    private readonly TutorialController _tutorial;
    private readonly FarmManager _farmManager;
    private readonly FarmSettings _farmSettings;
    private readonly CurrencyManager _currencyManager;
    private readonly ButtonsToggleGroup _toggles;
    private readonly RectTransform _pivot;
    private readonly World _world;
    /// <summary>
    /// Kept as fields so that the handlers can be removed by the same delegate, both by themselves
    /// and in Dispose.
    /// </summary>
    private readonly Action _onPurchaseWindowShowed;
    private readonly Action<Flowerbed, CrystalType, CurrencyType, float> _onCrystalPurchased;
    private readonly Action _onUpgradeWindowHided;
    /// <summary>
    /// Watches for the mode a chain is teaching; null when none is waited for.
    /// </summary>
    private IDisposable? _modeWatch;

    public FarmScreenTutorial(TutorialController tutorial, FarmManager farmManager, FarmSettings farmSettings, CurrencyManager currencyManager, ButtonsToggleGroup toggles, RectTransform pivot, World world)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        ArgumentNullException.ThrowIfNull(farmManager);
        ArgumentNullException.ThrowIfNull(farmSettings);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(toggles);
        ArgumentNullException.ThrowIfNull(pivot);
        ArgumentNullException.ThrowIfNull(world);
        _tutorial = tutorial;
        _farmManager = farmManager;
        _farmSettings = farmSettings;
        _currencyManager = currencyManager;
        _toggles = toggles;
        _pivot = pivot;
        _world = world;
        _onPurchaseWindowShowed = OnPurchaseWindowShowed;
        _onCrystalPurchased = OnCrystalPurchased;
        _onUpgradeWindowHided = OnUpgradeWindowHided;
    }

    /// <summary>Whether the farm tab teaches recharging: some efficiency at 0.5 or below (the menu pass waits for below).</summary>
    public static bool IsAnyLow(FarmInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // The limit itself counts: an efficiency of exactly 0.5 is low, and one of the three is
        // enough.
        return info.EnergyEfficiency <= LowEfficiency || info.GemsEfficiency <= LowEfficiency || info.MatterEfficiency <= LowEfficiency;
    }

    /// <summary>Runs the first chain whose step is open; <paramref name="showScreenInfo"/> shows the tab's info with a close action.</summary>
    public void Run(Action<Action> showScreenInfo)
    {
        ArgumentNullException.ThrowIfNull(showScreenInfo);
        // The order of the tests is the order of teaching. An open step holds back the later ones
        // even when its chain isn't due: until something has been produced, the harvest branch
        // runs, shows nothing, and recharging isn't reached.
        if (!_tutorial.IsStepCompleted(TutorialStep.FarmCrystalPurchase))
        {
            SetToggleShown(CollectToggle, false);
            SetToggleShown(RechargeToggle, false);
            RunPurchaseChain(showScreenInfo);
        }
        else if (!_tutorial.IsStepCompleted(TutorialStep.FarmToggleHarvest))
        {
            SetToggleShown(CollectToggle, false);
            SetToggleShown(RechargeToggle, false);
            RunModeChain(CollectToggle, FarmMode.Collect, TutorialStep.FarmToggleHarvest, TutorialStep.FarmCrystalHarvest, HasProduced(_farmManager.FarmInfo));
        }
        else if (!_tutorial.IsStepCompleted(TutorialStep.FarmToggleRecharge))
        {
            // The collect toggle is left alone here, as its step is already done.
            SetToggleShown(RechargeToggle, false);
            RunModeChain(RechargeToggle, FarmMode.Recharge, TutorialStep.FarmToggleRecharge, TutorialStep.FarmCrystalRecharge, IsAnyLow(_farmManager.FarmInfo));
        }
    }

    /// <summary>Ends the mode watch and the window listeners (the farm tab closed).</summary>
    public void Dispose()
    {
        // Can be called repeatedly, as removing a handler that isn't subscribed does nothing.
        _modeWatch?.Dispose();
        _modeWatch = null;
        _farmManager.PurchaseWindow.Showed -= _onPurchaseWindowShowed;
        _farmManager.PurchaseWindow.Purchased -= _onCrystalPurchased;
        _farmManager.UpgradeWindow.Hided -= _onUpgradeWindowHided;
    }

    /// <summary>
    /// Harvesting can be taught only when there is something to collect, and any one of the three
    /// amounts will do.
    /// </summary>
    private static bool HasProduced(FarmInfo info) => info.EnergyProduced > 0f || info.GemsProduced > 0f || info.MatterProduced > 0f;

    private void RunPurchaseChain(Action<Action> showScreenInfo)
    {
        // Clears what an earlier run left subscribed, so a repeated run doesn't handle an event
        // twice.
        Dispose();
        _farmManager.PurchaseWindow.Showed += _onPurchaseWindowShowed;
        _farmManager.PurchaseWindow.Purchased += _onCrystalPurchased;
        _farmManager.UpgradeWindow.Hided += _onUpgradeWindowHided;
        // The step is completed only when the info invokes this action; until then it stays open
        // and the next Run starts this chain again.
        showScreenInfo(() =>
        {
            Hand(HandPosition.Down, TooltipAlign.Center, ToggleRect(0), TutorialStep.FarmCrystalPurchase);
            _tutorial.CompleteStep(TutorialStep.FarmCrystalPurchase);
        });
    }

    // Every crystal kind is made affordable once, so the first choice is free whichever the player picks.
    private void OnPurchaseWindowShowed()
    {
        var window = _farmManager.PurchaseWindow;
        // Removed before anything is added, so the gift is made once and not at each showing of
        // the window.
        window.Showed -= _onPurchaseWindowShowed;
        var crystals = _farmSettings.Crystals;
        var incomes = new CurrencyType[crystals.Count];
        for (var i = 0; i < crystals.Count; i++)
        {
            // A kind without levels has no first cost, so nothing is added for it, though its
            // income type still takes its place in the animation's list.
            if (crystals[i].Levels.Count > 0)
            {
                var first = crystals[i].Levels[0];
                // Costs in the same currency add up: two kinds at 10 each give 20, enough for
                // either one.
                _currencyManager.Add(first.Cost, first.CostCurrencyType);
            }

            incomes[i] = crystals[i].CurrencyIncomeType;
        }

        _currencyManager.PlayCurrencyAddAnimation(window.Window, incomes);
        Hand(HandPosition.Down, TooltipAlign.Center, window.EnergyItemRect, TutorialStep.FarmCrystalSelect);
        _tutorial.CompleteStep(TutorialStep.FarmCrystalSelect);
    }

    private void OnCrystalPurchased(Flowerbed flowerbed, CrystalType type, CurrencyType currency, float cost)
    {
        // Only the first purchase is answered; the hand then points at the flowerbed where the
        // crystal was built.
        _farmManager.PurchaseWindow.Purchased -= _onCrystalPurchased;
        _tutorial.SpawnTutorialHand(HandPosition.Up, TooltipAlign.Center, flowerbed.Transform.Position, _tutorial.Text(TutorialStep.FarmCrystalUpgrade), false, null);
        _tutorial.CompleteStep(TutorialStep.FarmCrystalUpgrade);
    }

    private void OnUpgradeWindowHided()
    {
        // Reacts to the first time the upgrade window closes and then stops listening. The hint
        // has no visible hand and uses the pivot as its target.
        _farmManager.UpgradeWindow.Hided -= _onUpgradeWindowHided;
        Hand(HandPosition.Hidden, TooltipAlign.Center, _pivot, TutorialStep.FarmCameraControls);
        _tutorial.CompleteStep(TutorialStep.FarmCameraControls);
    }

    // Shows the mode's toggle, points at it, and once the mode is chosen says what a tap on a crystal now does.
    private void RunModeChain(int toggle, FarmMode mode, TutorialStep pointStep, TutorialStep doneStep, bool isDue)
    {
        // Leaves the toggle hidden and the step open, so the next Run tests the condition again.
        if (!isDue)
        {
            return;
        }

        SetToggleShown(toggle, true);
        // Ends an earlier watch, so only one can be waiting for a mode.
        _modeWatch?.Dispose();
        // Compares the static farm mode frame by frame on the world's frame provider. Take(1) ends
        // the watch at the first match, so later switches back to the mode don't repeat the hint.
        _modeWatch = Observable.EveryValueChanged(this, static _ => FarmManager.FarmMode, _world.FrameProvider)
            .Where(m => m == mode)
            .Take(1)
            .Subscribe(_ =>
            {
                _modeWatch = null;
                Hand(HandPosition.Hidden, TooltipAlign.Center, _pivot, doneStep);
                _tutorial.CompleteStep(doneStep);
            });
        Hand(HandPosition.Down, TooltipAlign.Center, ToggleRect(toggle), pointStep);
        // Completed as soon as the hand is shown, without waiting for the mode to be chosen. Since
        // Run tests this step, the next Run goes past this chain; doneStep is completed only if
        // the mode is chosen while the watch lives.
        _tutorial.CompleteStep(pointStep);
    }

    private void Hand(HandPosition hand, TooltipAlign align, RectTransform target, TutorialStep step) =>
        _tutorial.SpawnTutorialHand(hand, align, target, _tutorial.Text(step), false, null);

    /// <summary>
    /// The index must exist and the button must have a rect; unlike SetToggleShown, this has no
    /// check for a shorter list.
    /// </summary>
    private RectTransform ToggleRect(int index) => _toggles.Buttons[index].SceneObject.GetComponent<RectTransform>()!;

    private void SetToggleShown(int index, bool shown)
    {
        // A group with fewer buttons is accepted, and the missing toggle is skipped.
        if (index < _toggles.Buttons.Count)
        {
            _toggles.Buttons[index].SceneObject.SetActive(shown);
        }
    }
}
