/*
 * Fills one purchase card for a crystal kind and reports when it is picked. Init first releases
 * what the card held, then looks up the kind's descriptor, borrows a preview slot for a spawned
 * crystal, and starts the wallet watch on the price's currency. The descriptor field decides
 * whether the card is usable: without it there is no cost and clicks are ignored. Dispose gives
 * everything back and can be called repeatedly.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Sound;
using Arcspire.Game.UI;

namespace Arcspire.Game.Farm;

/// <summary>One crystal kind in the purchase window: its name, a turning show-piece at its top level and its price.</summary>
public sealed class FarmSelectItem : PurchaseCardItem
{
    private readonly Action _onClick;
    private FarmManager _farmManager = null!;
    private CurrencyManager _currencyManager = null!;
    private SoundManager _soundManager = null!;
    private FarmSettings _settings = null!;
    private Localization _localization = null!;
    private ProbePreviewStage _previewStage = null!;
    /// <summary>
    /// Null while the card is empty, or when the stage had no slot to give; the card then shows its
    /// name and price without a crystal.
    /// </summary>
    private ProbePreviewSlot? _slot;
    private Crystal? _spawnedCrystal;
    private CrystalDescriptor? _descriptor;
    private CrystalType _type;
    private bool _listening;

    public FarmSelectItem(PurchaseCardParts card)
        : base(card)
    {
        _onClick = OnClick;
    }

    /// <summary>The kind was picked at its level-0 price.</summary>
    public event Action<CrystalType, CurrencyType, float>? Selected;

    public Crystal? ShowPiece => _spawnedCrystal;

    public void Inject(FarmManager farmManager, CurrencyManager currencyManager, SoundManager soundManager, FarmSettings settings, Localization localization, ProbePreviewStage previewStage)
    {
        _farmManager = farmManager;
        _currencyManager = currencyManager;
        _soundManager = soundManager;
        _settings = settings;
        _localization = localization;
        _previewStage = previewStage;
    }

    public void Init(CrystalType type)
    {
        // Reusing a card without this would add a second click listener and lose hold of the
        // earlier slot and crystal.
        Dispose();
        _type = type;
        Button.OnClick.AddListener(_onClick);
        _listening = true;
        // A kind with no descriptor or no levels cannot be priced. The button is disabled and the
        // descriptor stays null, but the listener remains until Dispose.
        if (!_settings.TryGetDescriptor(type, out var descriptor) || descriptor.Levels.Count == 0)
        {
            Button.Interactable = false;
            return;
        }

        // Set before the wallet watch begins, because CurrentCost reads it.
        _descriptor = descriptor;
        _slot = _previewStage.Acquire();
        if (_slot is not null)
        {
            // Levels count from 0, so a kind with five levels is shown at level 4, while the price
            // comes from level 0.
            _spawnedCrystal = _farmManager.SpawnDecorationCrystal(_slot.Pivot, type, descriptor.Levels.Count - 1);
            _slot.Show(Pivot, null, FarmManager.DrawRotationSpeed(_settings, CosmeticRandom.Of(World).Random));
        }

        HeaderText.Text = _localization.Get(descriptor.NameAlias);
        WatchWallet(_currencyManager, descriptor.Levels[0].CostCurrencyType);
    }

    /// <summary>Stops the wallet watch and the turning, and returns the show-piece.</summary>
    public void Dispose()
    {
        // Each step checks its own state, so a card that was only partly filled is released
        // correctly.
        if (_listening)
        {
            Button.OnClick.RemoveListener(_onClick);
            _listening = false;
        }

        StopWatchingWallet();
        _slot?.Hide();
        _slot = null;
        if (_spawnedCrystal is not null)
        {
            _farmManager.DespawnDecoration(_spawnedCrystal);
            _spawnedCrystal = null;
        }

        _descriptor = null;
    }

    /// <inheritdoc/>
    protected override float? CurrentCost() => _descriptor?.Levels[0].Cost;

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    private void OnClick()
    {
        // Reached when the card has no usable kind; there is no price or currency to report.
        if (_descriptor is null)
        {
            return;
        }

        _soundManager.Click();
        Selected?.Invoke(_type, _descriptor.Levels[0].CostCurrencyType, CostValue);
    }
}
