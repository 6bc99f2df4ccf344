/*
 * Puts the offer of another table into a pooled slot and raises TableUnlockRequest with price and
 * currency on a click; charging the balance and adding the table are left to the subscriber.
 * Inject stores the services, then Init fills the texts, watches the balance and adds the click
 * listener. UpdateAffordability runs on each balance change the watch reports. Unhook undoes this
 * on disable or destroy and clears the event too, so owners must subscribe again after each reuse.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Lab;

/// <summary>The button that buys one more laboratory table; red and disabled while the balance does not cover it.</summary>
public sealed class LabTableUnlockButton : PoolableBase, IPooledKind<RectTransform>
{
    private readonly Action _onClick;
    private SoundManager? _soundManager;
    private LabSettings? _settings;
    private CurrencyManager? _currencyManager;
    private Localization? _localization;
    private IDisposable? _currencyDisposable;
    private Color _defaultColor;

    public LabTableUnlockButton() => _onClick = OnClick;

    public event Action<float, CurrencyType>? TableUnlockRequest;

    public required Button Button { get; init; }

    public required RectTransform RootRect { get; init; }

    public required Image CostIcon { get; init; }

    public required Label CostText { get; init; }

    public required Label CaptionText { get; init; }

    public void Inject(SoundManager soundManager, LabSettings settings, CurrencyManager currencyManager, Localization localization)
    {
        _localization = localization;
        _soundManager = soundManager;
        _settings = settings;
        _currencyManager = currencyManager;
        // Must be read while the label has its normal colour, as UpdateAffordability goes back to
        // it once the balance suffices.
        _defaultColor = CostText.Color;
    }

    public void Init(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var settings = _settings ?? throw new InvalidOperationException("LabTableUnlockButton was not injected.");
        RootRect.SetParent(parent);
        // The position counts within the current parent, so this has to follow SetParent.
        Transform.SetAsFirstSibling();
        Transform.LocalScale = DefaultScale;
        CaptionText.Text = _localization!.Get("Lab/TableUnlock");
        var descriptor = _currencyManager!.GetDescriptor(settings.TableUnlockCurrency);
        CostIcon.Sprite = descriptor.IconSprite;
        CostIcon.Color = descriptor.IconColor;
        CostText.Text = LabTexts.Price(settings.TableUnlockCost);
        // Dropping the old subscription here and the old listener below leaves one of each when
        // Init runs twice in a row.
        _currencyDisposable?.Dispose();
        // R3 emits the current balance on subscribing, which sets the button's first state; after
        // that a value arrives only when the balance has changed.
        _currencyDisposable = Observable.EveryValueChanged(_currencyManager.GetCurrencyProperty(settings.TableUnlockCurrency), static c => c.Value, World.FrameProvider)
            .Subscribe(this, static (_, button) => button.UpdateAffordability());
        Button.OnClick.RemoveListener(_onClick);
        Button.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable() => Unhook();

    protected override void OnDestroy() => Unhook();

    private void UpdateAffordability()
    {
        var enough = _currencyManager!.IsEnough(_settings!.TableUnlockCost, _settings.TableUnlockCurrency);
        CostText.Color = enough ? _defaultColor : Constants.ErrorTextColor;
        Button.Interactable = enough;
    }

    private void OnClick()
    {
        _soundManager?.Click();
        TableUnlockRequest?.Invoke(_settings!.TableUnlockCost, _settings.TableUnlockCurrency);
    }

    private void Unhook()
    {
        Button.OnClick.RemoveListener(_onClick);
        _currencyDisposable?.Dispose();
        _currencyDisposable = null;
        // Keeps a reused slot from calling its former owner. Init does not call Unhook, so a
        // handler added before Init survives it.
        TableUnlockRequest = null;
    }

    /// <summary>The pool of table buttons, under the group object "LabTableUnlockButton_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<RectTransform, LabTableUnlockButton>(scene, template, initialSize);
}
