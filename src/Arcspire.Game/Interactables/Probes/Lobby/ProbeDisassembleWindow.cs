/*
 * Shows the price and the refund for taking a probe apart and reports the player's answer through
 * two events. Init needs the injected services; it stores the probe, hooks both buttons, fills in
 * the texts and opens the popup. A click plays a sound and raises an event, but moves no currency
 * and does not close the window: that is left to the subscriber, and Close then unhooks the
 * buttons.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>The window that confirms a disassembly: its price and the coins spent on the probe's upgrades, refunded.</summary>
public sealed class ProbeDisassembleWindow : Component
{
    private readonly Action _onDisassemble;
    private readonly Action _onClose;
    private ProbeLobbyServices? _services;
    private Color _defaultTextColor = UiTheme.Text;
    private Probe? _probe;
    private CurrencyType _refundCurrency;

    public ProbeDisassembleWindow()
    {
        _onDisassemble = OnDisassembleClick;
        _onClose = OnCloseClick;
    }

    /// <summary>The player confirmed; the arguments are the probe and the refund.</summary>
    public event Action<Probe, CurrencyType, float>? Disassembled;

    public event Action? DisassembleCancelled;

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Button DisassembleButton { get; init; }

    public required Button CloseButton { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required Label RefundText { get; init; }

    public required Image RefundIcon { get; init; }

    public RectTransform WindowRect => Window;

    public bool IsOpen => Canvas.Enabled;

    /// <summary>The refund shown.</summary>
    public float Refund { get; private set; }

    public void Inject(ProbeLobbyServices services) => _services = services;

    public void Init(Probe probe, CurrencyType refundCurrency)
    {
        ArgumentNullException.ThrowIfNull(probe);
        var services = _services ?? throw new InvalidOperationException("ProbeDisassembleWindow was not injected.");
        _probe = probe;
        _refundCurrency = refundCurrency;
        DisassembleButton.OnClick.AddListener(_onDisassemble);
        CloseButton.OnClick.AddListener(_onClose);
        // Worked out once per opening and sent unchanged with the confirmation, so the subscriber
        // receives the same amount that the refund text was made from.
        Refund = ProbesManager.CalculateTotalUpgradesCost(probe);
        var refundDescriptor = services.CurrencyManager.GetDescriptor(refundCurrency);
        RefundIcon.Sprite = refundDescriptor.IconSprite;
        RefundIcon.Color = refundDescriptor.IconColor;
        RefundText.Text = Refund.KiloFormat(false, 1f, 0);
        var settings = services.ProbeSettings;
        var costDescriptor = services.CurrencyManager.GetDescriptor(settings.DisassembleCurrency);
        CostIcon.Sprite = costDescriptor.IconSprite;
        CostIcon.Color = costDescriptor.IconColor;
        // One test drives both the text colour and the button, so a price in the error colour goes
        // with a button that cannot be pressed.
        var enough = services.CurrencyManager.IsEnough(settings.DisassembleCost, settings.DisassembleCurrency);
        // A fractional price is rounded up before formatting, so 49.2 is formatted as 50; the test
        // above uses the unrounded cost.
        CostText.Text = MathF.Ceiling(settings.DisassembleCost).KiloFormat(false, 1f, 0);
        CostText.Color = enough ? _defaultTextColor : Constants.ErrorTextColor;
        DisassembleButton.Interactable = enough;
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    /// <summary>Stops listening and hides the window.</summary>
    public void Close()
    {
        DisassembleButton.OnClick.RemoveListener(_onDisassemble);
        CloseButton.OnClick.RemoveListener(_onClose);
        // The canvas goes off in the callback given to HidePopup, so IsOpen stays true until that
        // runs. A window that is already closed skips the animation.
        if (Canvas.Enabled)
        {
            Window.HidePopup(() => Canvas.Enabled = false);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // Taken before Init can put the error colour on the label, so that a later affordable
        // price gets the prefab's colour back.
        _defaultTextColor = CostText.Color;
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    private void OnDisassembleClick()
    {
        if (_probe is { } probe)
        {
            _services?.SoundManager.Play(SoundType.ShopPurchaseCompleted);
            Disassembled?.Invoke(probe, _refundCurrency, Refund);
        }
    }

    private void OnCloseClick()
    {
        _services?.SoundManager.Click();
        DisassembleCancelled?.Invoke();
    }
}
