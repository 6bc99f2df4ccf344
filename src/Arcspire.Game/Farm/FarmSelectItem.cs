using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Sound;
using Arcspire.Game.UI;
using R3;

namespace Arcspire.Game.Farm;

/// <summary>One crystal kind in the purchase window: its name, a turning show-piece at its top level and its price.</summary>
public sealed class FarmSelectItem : Component
{
    private readonly Action _onClick;
    private FarmManager _farmManager = null!;
    private CurrencyManager _currencyManager = null!;
    private SoundManager _soundManager = null!;
    private FarmSettings _settings = null!;
    private Localization _localization = null!;
    private ProbePreviewStage _previewStage = null!;
    private IDisposable? _currencyTrackDisposable;
    private ProbePreviewSlot? _slot;
    private Crystal? _spawnedCrystal;
    private CrystalDescriptor? _descriptor;
    private CrystalType _type;
    private Color _defaultCostColor = UiTheme.Text;
    private bool _listening;

    public FarmSelectItem()
    {
        _onClick = OnClick;
    }

    /// <summary>The kind was picked at its level-0 price.</summary>
    public event Action<CrystalType, CurrencyType, float>? Selected;

    public required Button Button { get; init; }

    /// <summary>The card area the show-piece turns in.</summary>
    public required RectTransform Pivot { get; init; }

    public required Label HeaderText { get; init; }

    public required Image CostIcon { get; init; }

    public required Label CostText { get; init; }

    public required RectTransform CostRect { get; init; }

    public float CostValue { get; private set; }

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
        Dispose();
        _type = type;
        Button.OnClick.AddListener(_onClick);
        _listening = true;
        if (!_settings.TryGetDescriptor(type, out var descriptor) || descriptor.Levels.Count == 0)
        {
            Button.Interactable = false;
            return;
        }

        _descriptor = descriptor;
        _slot = _previewStage.Acquire();
        if (_slot is not null)
        {
            _spawnedCrystal = _farmManager.SpawnDecorationCrystal(_slot.Pivot, type, descriptor.Levels.Count - 1);
            _slot.Show(Pivot, null, FarmManager.DrawRotationSpeed(_settings, CosmeticRandom.Of(World).Random));
        }

        HeaderText.Text = _localization.Get(descriptor.NameAlias);
        var currency = _currencyManager.GetDescriptor(descriptor.Levels[0].CostCurrencyType);
        CostIcon.Sprite = currency.IconSprite;
        CostIcon.Color = currency.IconColor;
        UpdateCost();
        _currencyTrackDisposable = Observable.EveryValueChanged(_currencyManager.GetCurrencyProperty(descriptor.Levels[0].CostCurrencyType), static w => w.Value, World.FrameProvider)
            .Subscribe(this, static (_, item) => item.UpdateCost());
    }

    /// <summary>Stops the wallet watch and the turning, and returns the show-piece.</summary>
    public void Dispose()
    {
        if (_listening)
        {
            Button.OnClick.RemoveListener(_onClick);
            _listening = false;
        }

        _currencyTrackDisposable?.Dispose();
        _currencyTrackDisposable = null;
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
    protected override void Awake() => _defaultCostColor = CostText.Color;

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    private void UpdateCost()
    {
        if (_descriptor is null)
        {
            return;
        }

        var price = _descriptor.Levels[0];
        CostValue = price.Cost;
        var enough = _currencyManager.IsEnough(CostValue, price.CostCurrencyType);
        Button.Interactable = enough;
        CostText.Text = MathF.Ceiling(CostValue).KiloFormat(false, 1f, 0);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        LayoutRebuilder.ForceRebuild(CostRect);
    }

    private void OnClick()
    {
        if (_descriptor is null)
        {
            return;
        }

        _soundManager.Click();
        Selected?.Invoke(_type, _descriptor.Levels[0].CostCurrencyType, CostValue);
    }
}
