/*
 * Shows the farm totals in nine labels and refills them whenever FarmManager publishes new ones.
 * Inject comes first; Init then subscribes and asks the manager for a refresh, whose signal
 * reaches OnInfo like any later one. Dispose ends the updates and leaves the last text in place.
 */
using System.Globalization;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Farm;

/// <summary>The farm totals: per resource its income per interval, its efficiency and what waits to be harvested.</summary>
public sealed class FarmInfoPanel : Component
{
    private SignalBus _signalBus = null!;
    private FarmManager _farmManager = null!;
    private IDisposable? _subscription;

    public required Label IncomeEnergyValue { get; init; }

    public required Label IncomeGemsValue { get; init; }

    public required Label IncomeMatterValue { get; init; }

    public required Label EfficiencyEnergyValue { get; init; }

    public required Label EfficiencyGemsValue { get; init; }

    public required Label EfficiencyMatterValue { get; init; }

    public required Label ProducedEnergyValue { get; init; }

    public required Label ProducedGemsValue { get; init; }

    public required Label ProducedMatterValue { get; init; }

    public void Inject(SignalBus signalBus, FarmManager farmManager)
    {
        _signalBus = signalBus;
        _farmManager = farmManager;
    }

    public void Init()
    {
        // Drops an earlier subscription, so opening the panel again does not leave two handlers.
        Dispose();
        _subscription = _signalBus.Subscribe<CrystalsUpdateInfoSignal>(OnInfo);
        // Must follow the subscription: the totals arrive through the signal this call fires, and
        // the labels would otherwise wait for the next refresh.
        _farmManager.UpdateCrystals(false);
    }

    public void Dispose()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// Uses the same format arguments as the harvest tooltip in FarmManager.Collect, so both write
    /// an amount alike.
    /// </summary>
    private static string Amount(float value) => value.KiloFormat(true, 5f, 2);

    private void OnInfo(CrystalsUpdateInfoSignal signal)
    {
        var info = signal.FarmInfo;
        IncomeEnergyValue.Text = Amount(info.EnergyIncome);
        IncomeGemsValue.Text = Amount(info.GemsIncome);
        IncomeMatterValue.Text = Amount(info.MatterIncome);
        // Produced amounts reach only to the last checkpoint, which is also what Collect pays.
        ProducedEnergyValue.Text = Amount(info.EnergyProduced);
        ProducedGemsValue.Text = Amount(info.GemsProduced);
        ProducedMatterValue.Text = Amount(info.MatterProduced);
        Efficiency(EfficiencyEnergyValue, info.EnergyEfficiency);
        Efficiency(EfficiencyGemsValue, info.GemsEfficiency);
        Efficiency(EfficiencyMatterValue, info.MatterEfficiency);
    }

    private void Efficiency(Label label, float efficiency01)
    {
        // Turns the fraction into a percentage: 0.5 shows as 50%. A kind without crystals reports
        // 1 and so shows 100%.
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (efficiency01 * 100f).AddSpacesToString(false, 0, true));
        // Takes the raw fraction, not the percentage, because the colour limits are compared with
        // it.
        label.Color = _farmManager.GetEfficiencyColor(efficiency01);
    }
}
