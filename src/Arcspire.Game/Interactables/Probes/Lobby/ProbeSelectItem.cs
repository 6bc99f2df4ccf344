/*
 * Shows one probe kind as a purchase card and reports a click with the kind, the currency and the
 * price. Init needs the injected services; it hooks the button, borrows a preview slot and drone
 * and starts the base class's wallet watch. Dispose undoes all of this, and runs on destroy as
 * well as at the start of Init.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>One probe kind in the select window: its name, a turning preview and its price by the number owned.</summary>
public sealed class ProbeSelectItem : PurchaseCardItem
{
    private readonly Action _onClick;
    private ProbeLobbyServices? _services;
    private ProbeBase? _preview;
    private ProbePreviewSlot? _slot;
    private ProbeType _type;
    private CurrencyType _currency;

    public ProbeSelectItem(PurchaseCardParts card)
        : base(card)
    {
        _onClick = OnClick;
    }

    /// <summary>The kind was picked at the shown price.</summary>
    public event Action<ProbeType, CurrencyType, float>? Selected;

    public ProbeType Type => _type;

    public void Inject(ProbeLobbyServices services) => _services = services;

    public void Init(ProbeType type, CurrencyType currency)
    {
        var services = _services ?? throw new InvalidOperationException("ProbeSelectItem was not injected.");
        // Makes Init repeatable: without it a second call would hook the button twice and lose
        // track of the slot and drone already held.
        Dispose();
        _type = type;
        _currency = currency;
        Button.OnClick.AddListener(_onClick);
        _slot = services.PreviewStage.Acquire();
        if (_slot is not null)
        {
            // No probe is passed, because the kind is only on offer and there is no owned one to
            // show.
            _preview = services.ProbesManager.SpawnPreview(type, _slot.Pivot, null);
            _slot.Show(Pivot, null, services.ProbeSettings.UiRotationSpeed);
        }

        HeaderText.Text = services.Localization.Get(services.ProbeSettings.GetDescriptor(type).NameAlias);
        WatchWallet(services.CurrencyManager, currency);
    }

    /// <summary>Stops the currency watch and returns the preview.</summary>
    public void Dispose()
    {
        Button.OnClick.RemoveListener(_onClick);
        StopWatchingWallet();
        // Both fields are cleared after the return, so Dispose can run again, as it does when a
        // disposed card is destroyed.
        _slot?.Hide();
        _slot = null;
        if (_preview is not null)
        {
            _services?.ProbesManager.DespawnPreview(_preview);
            _preview = null;
        }
    }

    /// <inheritdoc/>
    protected override float? CurrentCost() => _services is { } services ? Calculator.NextProbePurchaseCost(services.ProbesManager.Probes.Count) : null;

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    private void OnClick()
    {
        _services?.SoundManager.Click();
        // The price sent is the card's CostValue rather than a new calculation from the number of
        // probes owned.
        Selected?.Invoke(_type, _currency, CostValue);
    }
}
