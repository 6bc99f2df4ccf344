/*
 * Drives the pooled button that offers an ultimate for a price. Inject supplies the services once,
 * then each Init places the button under a parent, shows the price and watches the balance,
 * recolouring and enabling the button as it changes. A click only raises UltimateUnlockRequested;
 * paying and unlocking are left to the subscriber. Unhook ends the listener and the watch on
 * reuse, disable and destroy.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>The button that offers the next ultimate at its price; red and disabled while the balance does not cover it.</summary>
public sealed class UltimateUnlockItem : PoolableBase, IPooledKind<float, RectTransform>
{
    private readonly Action _onClick;
    private float _costValue;
    private CurrencyManager? _currencyManager;
    private SoundManager? _soundManager;
    private UltimateSettings? _settings;
    private Localization? _localization;
    private IDisposable? _currencyDisposable;
    private CurrencyDescriptor? _currency;
    private Color _defaultCostColor;

    public UltimateUnlockItem() => _onClick = OnClick;

    public event Action? UltimateUnlockRequested;

    public required RectTransform RootRect { get; init; }

    public required RectTransform CostRect { get; init; }

    public required Button Button { get; init; }

    public required Label CaptionText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public float CostValue => _costValue;

    public void Inject(CurrencyManager currencyManager, SoundManager soundManager, UltimateSettings settings, Localization localization)
    {
        _currencyManager = currencyManager;
        _soundManager = soundManager;
        _settings = settings;
        _localization = localization;
        // Remembers the label's colour before UpdateAffordability can turn it red, so Inject has
        // to run before the first Init.
        _defaultCostColor = CostText.Color;
    }

    public void Init(float costValue, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var settings = _settings ?? throw new InvalidOperationException("UltimateUnlockItem was not injected.");
        // A reused button may still carry the listener and balance watch of its last use.
        Unhook();
        RootRect.SetParent(parent);
        Transform.SetAsFirstSibling();
        Transform.LocalScale = DefaultScale;
        CaptionText.Text = _localization!.Get("Ultimate/Unlock");
        _currency = _currencyManager!.GetDescriptor(settings.CurrencyType);
        _costValue = costValue;
        // The shown price is rounded up while the balance is checked against the exact one: a cost
        // of 99.2 is formatted from 100 but compared as 99.2.
        CostText.Text = MathF.Ceiling(costValue).KiloFormat(false, 1f, 0);
        CostIcon.Sprite = _currency.IconSprite;
        CostIcon.Color = _currency.IconColor;
        Button.OnClick.AddListener(_onClick);
        // EveryValueChanged delivers the current balance on subscribing and then checks for
        // changes each frame, so the cost and currency must be set above, before the first
        // UpdateAffordability.
        _currencyDisposable = Observable.EveryValueChanged(_currencyManager.GetCurrencyProperty(settings.CurrencyType), static c => c.Value, World.FrameProvider)
            .Subscribe(this, static (_, item) => item.UpdateAffordability());
    }

    protected override void OnDisable() => Unhook();

    protected override void OnDestroy() => Unhook();

    private void UpdateAffordability()
    {
        // Counts as not affordable until Init has set a currency.
        var enough = _currency is not null && _currencyManager!.IsEnough(_costValue, _currency.Type);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        Button.Interactable = enough;
    }

    private void OnClick()
    {
        _soundManager?.Click();
        UltimateUnlockRequested?.Invoke();
    }

    /// <summary>
    /// Can be called repeatedly: removing an absent listener changes nothing, and the cleared field
    /// keeps the watch from being disposed twice.
    /// </summary>
    private void Unhook()
    {
        Button.OnClick.RemoveListener(_onClick);
        _currencyDisposable?.Dispose();
        _currencyDisposable = null;
    }

    /// <summary>The pool of unlock buttons, under the group object "UltimateUnlockItem_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<float, RectTransform, UltimateUnlockItem>(scene, template, initialSize);
}
