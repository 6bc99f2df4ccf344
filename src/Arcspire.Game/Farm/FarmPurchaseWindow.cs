/*
 * Runs the purchase dialog for one flowerbed at a time. Init stores the bed, fills the three
 * cards, subscribes to them and shows the popup; a card's pick is passed on through Purchased
 * together with the stored bed. A pick neither charges the player nor closes the window here, so
 * that is left to the code using it. Dispose, also reached from the close button, undoes the
 * wiring at once and releases the cards after the hide animation.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Farm;

/// <summary>The window that offers the three crystal kinds for an empty flowerbed.</summary>
public sealed class FarmPurchaseWindow : Component
{
    private readonly Action _onClose;
    private readonly Action<CrystalType, CurrencyType, float> _onSelected;
    private SoundManager _soundManager = null!;
    private Flowerbed? _flowerbed;
    /// <summary>
    /// True while the close button and the cards are subscribed; it keeps Unwire from running
    /// twice.
    /// </summary>
    private bool _listening;

    public FarmPurchaseWindow()
    {
        // Held in fields so that the same delegates are added and later removed.
        _onClose = OnClose;
        _onSelected = OnSelected;
    }

    /// <summary>A kind was picked for the bed at its price.</summary>
    public event Action<Flowerbed, CrystalType, CurrencyType, float>? Purchased;

    /// <summary>The show animation ended.</summary>
    public event Action? Showed;

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Button CloseButton { get; init; }

    public required FarmSelectItem EnergyItem { get; init; }

    public required FarmSelectItem GemItem { get; init; }

    public required FarmSelectItem MatterItem { get; init; }

    /// <summary>Where the farm tutorial points.</summary>
    public RectTransform EnergyItemRect => EnergyItem.SceneObject.GetComponent<RectTransform>()!;

    public bool IsOpen => Canvas.Enabled;

    public Flowerbed? Flowerbed => _flowerbed;

    /// <summary>
    /// Builds a new list on each read, in the order energy, gem, matter.
    /// </summary>
    public IReadOnlyList<FarmSelectItem> Items => [EnergyItem, GemItem, MatterItem];

    public void Inject(SoundManager soundManager) => _soundManager = soundManager;

    public void Init(Flowerbed flowerbed)
    {
        ArgumentNullException.ThrowIfNull(flowerbed);
        // Drops the wiring of an earlier Init first; otherwise a reopened window would report each
        // pick twice.
        Unwire();
        _flowerbed = flowerbed;
        CloseButton.OnClick.AddListener(_onClose);
        Open(EnergyItem, CrystalType.Energy);
        Open(GemItem, CrystalType.Gem);
        Open(MatterItem, CrystalType.Matter);
        _listening = true;
        Canvas.Enabled = true;
        Window.ShowPopup(() => Showed?.Invoke());
    }

    /// <summary>Stops listening, hides, and returns the show-pieces once hidden.</summary>
    public void Dispose()
    {
        // Unwired before the animation starts, so taps while the window is shrinking do nothing.
        Unwire();
        _flowerbed = null;
        if (!Canvas.Enabled)
        {
            return;
        }

        Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            // Released only now, so the show-pieces stay in view until the window has gone.
            foreach (var item in Items)
            {
                item.Dispose();
            }
        });
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // Starts hidden and nearly zero in size, ready for the first popup.
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    private void Open(FarmSelectItem item, CrystalType type)
    {
        item.Init(type);
        // The card's own Dispose leaves this subscription in place, so Unwire has to remove it.
        item.Selected += _onSelected;
    }

    private void Unwire()
    {
        if (!_listening)
        {
            return;
        }

        _listening = false;
        CloseButton.OnClick.RemoveListener(_onClose);
        foreach (var item in Items)
        {
            item.Selected -= _onSelected;
        }
    }

    private void OnSelected(CrystalType type, CurrencyType currency, float cost)
    {
        _soundManager.Click();
        // The bed is null once the window is disposed, and then no purchase is raised.
        if (_flowerbed is { } bed)
        {
            Purchased?.Invoke(bed, type, currency, cost);
        }
    }

    private void OnClose()
    {
        _soundManager.Click();
        Dispose();
    }
}
