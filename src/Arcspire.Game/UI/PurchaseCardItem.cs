using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using R3;

namespace Arcspire.Game.UI;

/// <summary>
/// A card of a preview window that offers one kind at a price: its name, the area its show-piece turns in and the
/// buy button with the price, clickable only while the wallet covers it. The wallet is compared once per frame.
/// </summary>
public abstract class PurchaseCardItem : Component
{
    private CurrencyManager? _currencyManager;
    private CurrencyType _currency;
    private IDisposable? _walletWatch;
    private Color _defaultCostColor = UiTheme.Text;

    /// <summary>Takes the pieces <see cref="PreviewWindowPrefab.PurchaseCard"/> built.</summary>
    protected PurchaseCardItem(PurchaseCardParts card)
    {
        Button = card.Button;
        Pivot = card.Pivot;
        HeaderText = card.HeaderText;
        CostIcon = card.CostIcon;
        CostText = card.CostText;
        CostRect = card.CostRect;
    }

    public Button Button { get; }

    /// <summary>The card area the show-piece turns in.</summary>
    public RectTransform Pivot { get; }

    public Label HeaderText { get; }

    public Image CostIcon { get; }

    public Label CostText { get; }

    public RectTransform CostRect { get; }

    /// <summary>The price shown now.</summary>
    public float CostValue { get; private set; }

    /// <summary>Shows prices in <paramref name="currency"/> and weighs them again at every change of its wallet.</summary>
    protected void WatchWallet(CurrencyManager currencyManager, CurrencyType currency)
    {
        ArgumentNullException.ThrowIfNull(currencyManager);
        StopWatchingWallet();
        _currencyManager = currencyManager;
        _currency = currency;
        var descriptor = currencyManager.GetDescriptor(currency);
        CostIcon.Sprite = descriptor.IconSprite;
        CostIcon.Color = descriptor.IconColor;
        UpdateCost();
        _walletWatch = Observable.EveryValueChanged(currencyManager.GetCurrencyProperty(currency), static w => w.Value, World.FrameProvider)
            .Subscribe(this, static (_, item) => item.UpdateCost());
    }

    protected void StopWatchingWallet()
    {
        _walletWatch?.Dispose();
        _walletWatch = null;
    }

    /// <summary>The price the card asks now; null while it offers nothing.</summary>
    protected abstract float? CurrentCost();

    /// <inheritdoc/>
    protected override void Awake() => _defaultCostColor = CostText.Color;

    private void UpdateCost()
    {
        if (_currencyManager is null || CurrentCost() is not { } cost)
        {
            return;
        }

        CostValue = cost;
        var enough = _currencyManager.IsEnough(cost, _currency);
        Button.Interactable = enough;
        CostText.Text = MathF.Ceiling(cost).KiloFormat(false, 1f, 0);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        LayoutRebuilder.ForceRebuild(CostRect);
    }
}
