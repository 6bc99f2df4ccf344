using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>
/// The card of an unlocked ultimate: its name and icon, the info button and three perk rows, each with its value and
/// the price of the next level ("Maximum" at the top of its table). The prices turn red and their buttons off while
/// the balance does not cover them, checked every frame.
/// </summary>
public sealed class UltimateItem : PoolableBase, IPooledKind<Ultimate, RectTransform>
{
    public const int RowsCount = 3;

    private readonly Action[] _onUpgradeClicks = new Action[RowsCount];
    private readonly Action _onInfoClick;
    private SignalBus? _signalBus;
    private SoundManager? _soundManager;
    private UltimatesManager? _ultimatesManager;
    private CurrencyManager? _currencyManager;
    private UltimateSettings? _settings;
    private Localization? _localization;
    private IDisposable? _currencyDisposable;
    private Ultimate? _ultimate;
    private CurrencyDescriptor? _currency;
    private Color _defaultCostColor;

    public UltimateItem()
    {
        for (var i = 0; i < RowsCount; i++)
        {
            var row = i;
            _onUpgradeClicks[i] = () => OnUpgradeClick(row);
        }

        _onInfoClick = OnInfoClick;
    }

    public required RectTransform RootRect { get; init; }

    public required Label HeaderText { get; init; }

    public required Image Icon { get; init; }

    public required Button InfoButton { get; init; }

    public required UltimatePerkRow FirstPerk { get; init; }

    public required UltimatePerkRow SecondPerk { get; init; }

    public required UltimatePerkRow ThirdPerk { get; init; }

    public Ultimate? Ultimate => _ultimate;

    public UltimatePerkRow Row(int index) => index switch
    {
        0 => FirstPerk,
        1 => SecondPerk,
        2 => ThirdPerk,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "An ultimate card has three perk rows."),
    };

    public void Inject(SignalBus signalBus, SoundManager soundManager, UltimatesManager ultimatesManager, CurrencyManager currencyManager, UltimateSettings settings, Localization localization)
    {
        _signalBus = signalBus;
        _soundManager = soundManager;
        _ultimatesManager = ultimatesManager;
        _currencyManager = currencyManager;
        _settings = settings;
        _localization = localization;
        _defaultCostColor = FirstPerk.CostText.Color;
    }

    public void Init(Ultimate ultimate, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(ultimate);
        ArgumentNullException.ThrowIfNull(parent);
        var localization = _localization ?? throw new InvalidOperationException("UltimateItem was not injected.");
        Unhook();
        _ultimate = ultimate;
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        var descriptor = ultimate.Descriptor ?? _ultimatesManager!.FindDescriptor(ultimate.Type);
        HeaderText.Text = descriptor is null ? ultimate.Type.ToString() : localization.Get(descriptor.Name);
        Icon.Sprite = descriptor?.Icon;
        _currency = _currencyManager!.GetDescriptor(_settings!.CurrencyType);
        for (var i = 0; i < RowsCount; i++)
        {
            var row = Row(i);
            row.CostIcon.Sprite = _currency.IconSprite;
            row.CostIcon.Color = _currency.IconColor;
            row.Button.OnClick.AddListener(_onUpgradeClicks[i]);
            UpdateRow(i);
        }

        InfoButton.OnClick.AddListener(_onInfoClick);
        _currencyDisposable = Observable.EveryValueChanged(_currencyManager.GetCurrencyProperty(_settings.CurrencyType), static c => c.Value, World.FrameProvider)
            .Subscribe(this, static (_, item) => item.UpdateAffordability());
    }

    protected override void OnDisable() => Unhook();

    protected override void OnDestroy() => Unhook();

    private UltimatePerk? Perk(int index) => _ultimate is { } u && index < u.Perks.Count ? u.Perks[index] : null;

    private void UpdateRow(int index)
    {
        var row = Row(index);
        var perk = Perk(index);
        if (perk is null)
        {
            row.NameText.Text = string.Empty;
            row.ValueText.Text = string.Empty;
            row.CostText.Text = string.Empty;
            UpdateVisualState(index);
            return;
        }

        row.NameText.Text = UltimatesManager.GetPerkTranslation(perk.Type, _localization!);
        row.ValueText.Text = perk.Value.Value.FormatValue(perk.Type, _localization!);
        row.CostText.Text = UltimatesManager.IsMaximum(perk)
            ? _localization!.Get("Common/Maximum")
            : MathF.Ceiling(perk.Cost.Value).KiloFormat(false, 1f, 0);
        UpdateVisualState(index);
    }

    private void UpdateAffordability()
    {
        for (var i = 0; i < RowsCount; i++)
        {
            UpdateVisualState(i);
        }
    }

    private void UpdateVisualState(int index)
    {
        var row = Row(index);
        var perk = Perk(index);
        var maximal = perk is null || UltimatesManager.IsMaximum(perk);
        var enough = perk is not null && _currency is not null && _currencyManager!.IsEnough(perk.Cost.Value, _currency.Type);
        row.CostText.Color = enough || maximal ? _defaultCostColor : Constants.ErrorTextColor;
        row.Button.Interactable = !maximal && enough;
        row.CostIcon.SceneObject.SetActive(!maximal);
    }

    private void OnUpgradeClick(int index)
    {
        _soundManager?.Click();
        if (Perk(index) is not { } perk || _currency is null)
        {
            return;
        }

        var cost = perk.Cost.Value;
        if (_ultimatesManager!.Upgrade(perk))
        {
            _currencyManager!.Subtract(cost, _currency.Type, true);
        }

        UpdateRow(index);
    }

    private void OnInfoClick()
    {
        _soundManager?.Click();
        if (_ultimate is null)
        {
            return;
        }

        var localization = _localization!;
        for (var i = 0; i < RowsCount; i++)
        {
            var perk = Perk(i);
            localization.SetToken(UltimateSelectItem.PerkToken(i), perk is null ? string.Empty : perk.Value.Value.FormatValue(perk.Type, localization));
        }

        var descriptor = _ultimate.Descriptor ?? _ultimatesManager!.FindDescriptor(_ultimate.Type);
        if (descriptor is null)
        {
            return;
        }

        _signalBus!.Fire(new InfoPopupRequestedSignal(localization.Get(descriptor.Name), localization.Get(descriptor.Description), descriptor.Icon, true, null));
    }

    private void Unhook()
    {
        for (var i = 0; i < RowsCount; i++)
        {
            Row(i).Button.OnClick.RemoveListener(_onUpgradeClicks[i]);
        }

        InfoButton.OnClick.RemoveListener(_onInfoClick);
        _currencyDisposable?.Dispose();
        _currencyDisposable = null;
    }

    /// <summary>The pool of ultimate cards, under the group object "UltimateItem_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<Ultimate, RectTransform, UltimateItem>(scene, template, initialSize);
}
