using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.UI;
using R3;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>One probe kind in the select window: its name, a turning preview and its price by the number owned.</summary>
public sealed class ProbeSelectItem : Component
{
    private readonly Action _onClick;
    private ProbeLobbyServices? _services;
    private Color _defaultCostColor = UiTheme.Text;
    private IDisposable? _currencyWatch;
    private ProbeBase? _preview;
    private ProbePreviewSlot? _slot;
    private ProbeType _type;
    private CurrencyType _currency;

    public ProbeSelectItem()
    {
        _onClick = OnClick;
    }

    /// <summary>The kind was picked at the shown price.</summary>
    public event Action<ProbeType, CurrencyType, float>? Selected;

    public required Button Button { get; init; }

    public required RectTransform Pivot { get; init; }

    public required Label HeaderText { get; init; }

    public required Image CostIcon { get; init; }

    public required Label CostText { get; init; }

    public required RectTransform CostRect { get; init; }

    /// <summary>The price shown now.</summary>
    public float CostValue { get; private set; }

    public ProbeType Type => _type;

    public void Inject(ProbeLobbyServices services) => _services = services;

    public void Init(ProbeType type, CurrencyType currency)
    {
        var services = _services ?? throw new InvalidOperationException("ProbeSelectItem was not injected.");
        Dispose();
        _type = type;
        _currency = currency;
        Button.OnClick.AddListener(_onClick);
        _slot = services.PreviewStage.Acquire();
        if (_slot is not null)
        {
            _preview = services.ProbesManager.SpawnPreview(type, _slot.Pivot, null);
            _slot.Show(Pivot, null, services.ProbeSettings.UiRotationSpeed);
        }

        HeaderText.Text = services.Localization.Get(services.ProbeSettings.GetDescriptor(type).NameAlias);
        var descriptor = services.CurrencyManager.GetDescriptor(currency);
        CostIcon.Sprite = descriptor.IconSprite;
        CostIcon.Color = descriptor.IconColor;
        UpdateCost();
        _currencyWatch = Observable.EveryValueChanged(services.CurrencyManager.GetCurrencyProperty(currency), static w => w.Value, World.FrameProvider)
            .Subscribe(this, static (_, item) => item.UpdateCost());
    }

    /// <summary>Stops the currency watch and returns the preview.</summary>
    public void Dispose()
    {
        Button.OnClick.RemoveListener(_onClick);
        _currencyWatch?.Dispose();
        _currencyWatch = null;
        _slot?.Hide();
        _slot = null;
        if (_preview is not null)
        {
            _services?.ProbesManager.DespawnPreview(_preview);
            _preview = null;
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => _defaultCostColor = CostText.Color;

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    private void UpdateCost()
    {
        if (_services is not { } services)
        {
            return;
        }

        CostValue = Calculator.NextProbePurchaseCost(services.ProbesManager.Probes.Count);
        var enough = services.CurrencyManager.IsEnough(CostValue, _currency);
        Button.Interactable = enough;
        CostText.Text = MathF.Ceiling(CostValue).KiloFormat(false, 1f, 0);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        LayoutRebuilder.ForceRebuild(CostRect);
    }

    private void OnClick()
    {
        _services?.SoundManager.Click();
        Selected?.Invoke(_type, _currency, CostValue);
    }
}
